/*
 * Takes one set of pictures in this process, or all sets in a process each. Without --only, Run
 * starts the same program again for set after set, naming the set in --only, and the child then
 * goes down the other path: it opens a Studio, lets the set take its pictures and turns logged
 * faults into an exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Ringfall.Desktop;
using Ringfall.Engine.Host.Window;

namespace Ringfall.Tools.Shots;

/// <summary>Writes pictures of screens, models and matches, drawn by the real renderer.</summary>
public sealed class ShotsCommand : Command
{
    readonly Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the PNG files go." };
    readonly Option<WindowSize> size = WindowSize.Option("The pictures' size.", new WindowSize(1920, 1080));
    readonly Option<string> only = new("--only") { Description = "One set, or set/shot for those of its shots whose names begin so." };

    public ShotsCommand()
        : base("shots", "Writes pictures of screens, models and matches.")
    {
        Add(folder);
        Add(size);
        Add(only);
        SetAction(line => Run(line.GetRequiredValue(folder), line.GetRequiredValue(size), line.GetValue(only)));
    }

    static int Run(DirectoryInfo folder, WindowSize size, string? only)
    {
        // Max runs the sets one after another, goes on when one fails, and returns the highest
        // exit code: 0, 1, 0 gives 1.
        if (only is null)
            return ShotSet.All.Max(set => RunApart(folder, size, set));

        // Only the first slash splits, so "renderer/under" means the set "renderer" and shots that
        // begin with "under".
        var names = only.Split('/', 2);
        if (ShotSet.All.FirstOrDefault(set => set.Name == names[0]) is not { } chosen)
            return Report.Failure($"There is no set '{names[0]}'. There are: {string.Join(", ", ShotSet.All.Select(set => set.Name))}.");

        try
        {
            folder.Create();
            using var studio =
                new Studio(Path.Combine(folder.FullName, chosen.Name), names is [_, var shot] ? shot : "", size.Width, size.Height);
            chosen.Take(studio);
        }
        catch (Exception e) when (e is DisplayException or IOException or UnauthorizedAccessException)
        {
            return Report.Failure(e.Message);
        }

        return Log.Faults.Count == 0 ? 0 : Report.Failure($"{Log.Faults.Count} callbacks threw while taking '{chosen.Name}'.");
    }

    /// <summary>The game keeps its state in statics, so a fresh game takes a process of its own.</summary>
    static int RunApart(DirectoryInfo folder, WindowSize size, ShotSet set)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(ShotsCommand).Assembly.GetName().Name ?? "");
        // The size travels as text, so its string form must be one that --size can read back.
        using var process = Process.Start(program, ["shots", folder.FullName, "--size", $"{size}", "--only", set.Name]);
        process.WaitForExit();
        return process.ExitCode;
    }
}
