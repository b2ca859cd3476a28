/*
 * Checks the level designers' tools without their windows: the mockup editor's commands, the
 * mockup file reader, the heatmap and the collision analyser. The editor is tested through files,
 * so a change counts only if it is still there after writing and reading. The two visual tools run
 * in a HeadlessHost, which must exist before their scene is built, and are judged by the markers
 * they leave.
 */
using Ringfall.Client.Match.World.Occluders;
using Ringfall.Client.Telemetry.Tools.Analysis;
using Ringfall.Client.Telemetry.Tools.Authoring;
using Ringfall.Client.Telemetry.Tools.Markers;
using Ringfall.Client.Telemetry.Tools.Mockups.Tags;
using Ringfall.Content.Developer;
using Ringfall.Tools.Levels;

namespace Ringfall.EndToEnd.Telemetry;

public sealed class LevelToolTests
{
    static string Sample => DataFolder.PathOf("mockups", "cove.json");

    [Fact]
    public void What_commands_change_survives_saving_and_reloading() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "cove.json");
        File.Copy(Sample, path);
        // Each call reads the file that the call before it wrote, so the commands below build on
        // one another and their order matters.
        Node After(string command, int? number = null)
        {
            var edited = MockupFile.Read(path);
            new MockupEditor(edited).Run(command, number);
            MockupFile.Write(edited, path);
            return MockupFile.Read(path);
        }

        Assert.Equal(3, After("AddFadeObjComponent").GetAllInChildren<FadeObj>().Count);
        Assert.Empty(After("RemoveDefaultMeshColliders").GetAllInChildren<DefaultMeshCollider>());
        Assert.Equal("Bloxel", After("AssingTargetMaterial").Find("Wall")?.Get<MeshRenderer>()?.Material.Name);
        // The search passes over inactive nodes, so the first toggle leaves no tree to find. The
        // second toggle, two lines on, brings both back.
        Assert.Empty(After("ToggleOriginalTreesActiveState").GetAllInChildren<MockupTreeTag>());
        Assert.Equal(new Vector3(16, 0, 5), After("PositionReplacementTrees").Find("Palm")?.Position);
        Assert.Equal(2, After("ToggleOriginalTreesActiveState").GetAllInChildren<MockupTreeTag>().Count);
        // A crate that is missing counts as an angle of 0 and fails against 30.
        Assert.Equal(30, After("TaggedPositionReplacements").Find("Crate")?.EulerAngles.Y ?? 0, tolerance: 0.01);
        Assert.True(After("SelectObject", 1).Find("Boulder")?.Active);
        Assert.True(After("SelectObject", 4).Find("Boulder")?.Active);
        Assert.Equal(Vector3.Zero, After("PartialAutoMagick").Find("Collider")?.Position);
        Assert.Throws<InvalidDataException>(() => After("ToggleVisualsVisiblity"));

        var saved = File.ReadAllText(path);
        // After writes the file even when the command changes nothing, so equal text also shows
        // that reading and writing again alters nothing.
        After("ListNullMeshFilters");
        Assert.Equal(saved, File.ReadAllText(path));
    });

    [Theory]
    [InlineData("""{ "Name": "A", "Mesh": "Teapot" }""", "no mesh Teapot")]
    [InlineData("""{ "Name": "A", "Positon": [0, 0, 0] }""", "Positon")]
    [InlineData("""{ "Name": "A", "Components": { "DebugGizmo": { "colour": "#FFFFFF" } } }""", "no field colour")]
    [InlineData("""{ "Name": "A", "Components": { "MockupObjectToggle": { "targetObject": "B" } } }""", "no node with the id B")]
    public void A_level_with_a_mistake_is_refused_and_not_saved_without_it(string level, string reason)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "level.json");
        File.WriteAllText(path, level);
        // The message has to name the culprit, so that whoever wrote the level can find it.
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => MockupFile.Read(path)).Message);
    }

    [Fact]
    public void A_heatmap_line_paints_its_cell() => Isolated.Run(() =>
    {
        using var profile = new TempFolder();
        using var host = new HeadlessHost(profile.Path);
        // The death line must leave no marker, as Assert.Single below allows one image.
        File.WriteAllLines(Path.Combine(profile.Path, "counts.txt"), ["DEATH_POS1,900", "SPAWN_POS45,500"]);
        var map = Ui.Box().Sized(900.7f);
        var heatmap = new HeatmapVisualizer { dataPath = "counts.txt", mapImage = map, indicator = () => Ui.Solid(default) };
        Scene.Add(Ui.ScreenCanvas(0, map, heatmap));
        host.Step();

        var marker = Assert.Single(map.GetAllInChildren<Image>());
        // The numbers fit a grid of 20 cells a side: 900.7 / 20 is 45 in whole units, and cell 45
        // is 2 * 20 + 5, so column 5 of row 2. The count of 500 shows as an alpha of 0.5.
        Assert.Equal((new Vector2(5, 2) * 45, 45, 0.5f), (marker.Widget.AnchoredPosition, marker.Widget.Width, marker.Color.A));
    });

    [Fact]
    public void The_collision_analyser_counts_only_while_a_match_runs() => Isolated.Run(() =>
    {
        using var profile = new TempFolder();
        using var host = new HeadlessHost(profile.Path);
        var analyzer = new MapAnalyzer();
        var markers = Scene.Add(SurveyScenes.Markers(lineWidth: 1).With(analyzer, new LocalDebugRunner { map = "tutorial" }))
            .Require<MarkerLayer>();
        // The runner starts its game over some frames, and the analyser has nothing to count
        // before that.
        Assert.True(host.RunUntil(() => SimulationRunner.Default?.Game is not null, seconds: 1));
        markers.Redraw();
        Assert.InRange(analyzer.min, 1, analyzer.max);
        // No cell is over the limit yet, so there is no mesh.
        Assert.Null(markers.markers.Mesh);

        // One below the highest count puts at least one cell over the limit, whatever the map
        // holds.
        analyzer.maxTrianglesPerCell = analyzer.max - 1;
        markers.Redraw();
        Assert.NotNull(markers.markers.Mesh);

        SimulationRunner.ShutDownAll();
        markers.Redraw();
        // With no match running, a redraw must drop the old counts: the minimum goes back to
        // 50000, with no cell to lower it, and the others to 0.
        Assert.Equal((50000, 0, 0), (analyzer.min, analyzer.avg, analyzer.max));
    });
}
