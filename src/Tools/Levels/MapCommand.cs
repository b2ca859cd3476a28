/*
 * Adds five subcommands to "map", whose handlers share the option fields and read just those
 * listed with their own command. Collision, Render and Loot each set up a component and pass it to
 * Survey, which plays the map until the match has a game, redraws the markers, reports and
 * presents. Heatmap opens its own bench and starts no match. Tally needs no bench: it prints rows
 * in the form that Heatmap takes as its counts file, so the two can be chained.
 */
using System.CommandLine;
using Ringfall.Client.Telemetry.Tools.Analysis;
using Ringfall.Client.Telemetry.Tools.Markers;
using Ringfall.Content;
using Ringfall.Content.Developer;
using Ringfall.Content.World;
using Ringfall.Sim.Maps;

namespace Ringfall.Tools.Levels;

/// <summary>Shows what a map costs to collide with and to draw, where its loot lies, and where things happen on it.</summary>
public sealed class MapCommand : Command
{
    readonly Option<string> map = Workbench.MapOption();
    readonly Option<FileInfo> picture = Workbench.PictureOption();
    readonly Option<int> most = new("--most") { Description = "Marks cells with more triangles.", DefaultValueFactory = _ => 250 };
    /// <summary>
    /// Has no default, so leaving it out gives null and Collision keeps the filter off, while 0 is
    /// a real threshold.
    /// </summary>
    readonly Option<int?> ceiling = new("--ceiling") { Description = "Leaves cells with more triangles than this unmarked." };

    /// <summary>
    /// Takes exactly two numbers after one flag, as in --around 10 20; Collision turns them into a
    /// point.
    /// </summary>
    readonly Option<float[]> around = new("--around")
    {
        Description = "Outlines all triangles near this point instead.",
        HelpName = "X Z",
        Arity = new ArgumentArity(2, 2),
        AllowMultipleArgumentsPerToken = true,
    };

    readonly Option<int?> area = new("--area") { Description = "Only the loot area with this index." };
    readonly Argument<FileInfo> counts =
        new Argument<FileInfo>("FILE") { Description = "Lines such as SPAWN_POS45,500." }.AcceptExistingOnly();
    readonly Option<string> prefix = new("--prefix") { Description = "What the lines begin with.", DefaultValueFactory = _ => "SPAWN_POS" };
    readonly Option<float> opaqueAt = new("--opaque-at") { Description = "A fully red cell's count.", DefaultValueFactory = _ => 1000 };
    readonly Argument<FileInfo[]> events =
        new Argument<FileInfo[]>("EVENTS") { Description = "analytics.jsonl files." }.AcceptExistingOnly();
    readonly Option<string> eventName =
        new("--event") { Description = "An event with a place.", DefaultValueFactory = _ => "PLAYER_SPAWN" };

    /// <summary>
    /// A handler finds an option's value by the field's own instance, so an option that a handler
    /// starts to read must also be listed with its command here.
    /// </summary>
    public MapCommand()
        : base("map", "Analyses a map.")
    {
        Add(new Command("collision", "Counts the collision grid's triangles.") { map, most, ceiling, around, picture }.Doing(Collision));
        Add(new Command("render", "Counts the scenery's vertices, area by area.") { map, picture }.Doing(Render));
        Add(new Command("loot", "Marks where loot boxes may stand.") { map, area, picture }.Doing(Loot));
        Add(new Command("tally", "Counts events by their cell, and prints a heatmap's lines.") { events, eventName, prefix }.Doing(Tally));
        Add(new Command("heatmap", "Paints counts on the map's picture.") { counts, map, prefix, opaqueAt, picture }.Doing(Heatmap));
    }

    MapLayout Layout(ParseResult line) => Workbench.LayoutOf(line.GetRequiredValue(map));

    void Collision(ParseResult line)
    {
        var analyzer = new MapAnalyzer { maxTrianglesPerCell = line.GetValue(most) };
        if (line.GetValue(ceiling) is { } threshold)
            (analyzer.useCeilingFilter, analyzer.filterCeilingThreshold) = (true, threshold);

        // The pattern matches just two numbers, so a missing option gives no spot, be it null or
        // empty, and Survey then takes the whole map.
        Vector2? spot = line.GetValue(around) is [var x, var z] ? new(x, z) : null;
        analyzer.highlightAllInRadius = spot is not null;
        // The statistics are read inside the lambda because Survey calls it only after the match
        // has started; read here, they would predate the analysis.
        Survey(line, analyzer, spot, () => Report.Result(analyzer.stats));
    }

    void Render(ParseResult line)
    {
        var analyzer = new RenderAnalyzer();
        Survey(line, analyzer, onAnalysed: () => Report.Result(new { expensiveCells = analyzer.expensiveCells.Count }));
    }

    void Loot(ParseResult line)
    {
        var visualizer = SurveyScenes.LootAreas(Layout(line));
        // Index 0 also matches and narrows the drawing to the first area; without the option the
        // visualizer keeps its own settings.
        if (line.GetValue(area) is { } index)
            (visualizer.drawAll, visualizer.drawAreaIndex) = (false, index);

        Survey(line, visualizer);
    }

    void Tally(ParseResult line)
    {
        // The files are read lazily, line by line, as one sequence, so counts add up across them.
        // Cells 45, 12 and 45 print as SPAWN_POS12,1 and SPAWN_POS45,2 with the default prefix.
        var lines = line.GetRequiredValue(events).SelectMany(file => File.ReadLines(file.FullName));
        foreach (var row in EventTally.ByCell(lines, line.GetRequiredValue(eventName), line.GetRequiredValue(prefix)))
            Console.WriteLine(row);
    }

    void Heatmap(ParseResult line)
    {
        using var bench = new Workbench(line.GetValue(picture));
        var heatmap = SurveyScenes.Heatmap(Layout(line));
        heatmap.dataPath = line.GetRequiredValue(counts).FullName;
        heatmap.startsWith = line.GetRequiredValue(prefix);
        heatmap.maxCount = line.GetValue(opaqueAt);

        // Loaded here and not at its start, so that a bad file ends the command with its reason.
        heatmap.Enabled = false;
        Scene.Add(heatmap).LoadHeatmap();
        bench.Present();
    }

    /// <param name="spot">Where to look closely; none for the whole map.</param>
    void Survey(ParseResult line, Component tool, Vector2? spot = null, Action? onAnalysed = null)
    {
        // The width shown around a spot, in place of the terrain's whole width.
        const float CloseSpan = 70;

        var layout = Layout(line);
        using var bench = new Workbench(line.GetValue(picture));
        RingfallGame.Register();
        var whole = layout.Terrain.Area;
        var scene = Scene.Add(SurveyScenes.Map(layout, spot ?? whole.Center, spot is null ? whole.Width : CloseSpan, tool));
        Workbench.PrintingLog(bench.Step);
        // The runner may not exist yet, which counts as not started. The redraw and the report
        // below rely on this wait.
        bench.WaitUntil(() => SimulationRunner.Default?.Game is not null, "the match has started");
        scene.GetInChildren<MarkerLayer>()?.Redraw();
        // Runs before Present, so the numbers are out before the picture or window is shown.
        onAnalysed?.Invoke();
        bench.Present();
    }
}
