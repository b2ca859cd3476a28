/*
 * Reads a level file into a detached tree of nodes and hands it on in one of three ways. List
 * prints what MockupEditor finds in it, Run lets the editor change it and writes it back, and Show
 * adds it to the scene and plays it without saving. Each handler reads the file anew, so nothing
 * carries over between commands but the file itself.
 */
using System.CommandLine;
using Ringfall.Client.Telemetry.Tools.Markers;
using Ringfall.Content.Developer;

namespace Ringfall.Tools.Levels;

/// <summary>The editor of mockup levels: it lists and runs their tools' commands, and shows the result.</summary>
public sealed class MockupCommand : Command
{
    readonly Argument<FileInfo> file =
        new Argument<FileInfo>("FILE") { Description = "A level, such as data/mockups/cove.json." }.AcceptExistingOnly();
    readonly Argument<string> name = new("COMMAND") { Description = "Such as MockupBloxelUtility.AddFadeObjComponent." };
    /// <summary>
    /// May be left out, which gives null; the editor then accepts only a method without parameters.
    /// </summary>
    readonly Argument<int?> number = new("NUMBER") { Description = "For the commands that take one.", Arity = ArgumentArity.ZeroOrOne };
    readonly Option<string> on = new("--on") { Description = "The tool's node, if several have the command.", HelpName = "NAME" };
    readonly Option<FileInfo> output = new("--out") { Description = "Saves here, and leaves the level as it is.", HelpName = "FILE" };
    readonly Option<FileInfo> picture = Workbench.PictureOption();

    public MockupCommand()
        : base("mockup", "Edits and shows mockup levels.")
    {
        Add(new Command("list", "Lists the commands of a level's tools.") { file }.Doing(List));
        Add(new Command("run", "Runs a command, and saves the level.") { file, name, number, on, output }.Doing(Run));
        Add(new Command("show", "Plays the level in a window, with its markers.") { file, picture }.Doing(Show));
    }

    Node Level(ParseResult line) => MockupFile.Read(line.GetRequiredValue(file).FullName);

    void List(ParseResult line)
    {
        // Names are padded to 64 columns so that the paths line up. A command that several tools
        // have is printed once for each; --on takes the node's name, not the path shown here.
        foreach (var (command, tool, _) in new MockupEditor(Level(line)).Commands)
            Console.WriteLine($"{command,-64} on {tool.Node.Path}");
    }

    void Run(ParseResult line)
    {
        var level = Level(line);
        Workbench.PrintingLog(() => new MockupEditor(level).Run(line.GetRequiredValue(name), line.GetValue(number), line.GetValue(on)));
        // Without --out this overwrites the file that was read.
        MockupFile.Write(level, (line.GetValue(output) ?? line.GetRequiredValue(file)).FullName);
    }

    void Show(ParseResult line)
    {
        // Read before the bench is made, so a bad file fails before anything is opened.
        var level = Level(line);
        using var bench = new Workbench(line.GetValue(picture));
        Scene.Add(level);
        var stage = Scene.Add(SurveyScenes.MockupStage(level));
        Workbench.PrintingLog(bench.Step);
        // Redrawn after the first step, with both the level and its stage in the scene.
        stage.GetInChildren<MarkerLayer>()?.Redraw();
        bench.Present();
    }
}
