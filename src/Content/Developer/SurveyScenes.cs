using Ringfall.Client.Match.World;
using Ringfall.Client.Match.World.Occluders;
using Ringfall.Client.Telemetry.Tools.Analysis;
using Ringfall.Client.Telemetry.Tools.Authoring;
using Ringfall.Client.Telemetry.Tools.Markers;
using Ringfall.Content.Models;
using Ringfall.Content.World;
using Ringfall.Sim.Maps;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Developer;

/// <summary>The scenes in which a designer looks a level over: a map or a mockup from the air, and a heatmap.</summary>
public static class SurveyScenes
{
    const float Pitch = 55;
    const float CanvasHeight = 1080;

    static readonly Lazy<Mesh> Cube = new(() => Shapes.Box(1, 1, 1, Color.White, bevel: 0).ToMesh());
    static readonly Lazy<Mesh> Sphere = new(() => Shapes.Ball(1, Color.White, sides: 12).ToMesh());

    /// <summary>With a match running, since the collision grid is the simulation's.</summary>
    public static Node Map(MapLayout map, Vector2 focus, float span, params IEnumerable<SceneObject?> tools) => new Node("Survey").With(
        Stage(focus.X0Y, span),
        MapScenery.Build(map),
        new LocalDebugRunner { map = map.Name },
        NavigationCheck(map),
        new Node("Tools") { LocalPosition = focus.X0Y }.With(tools));

    public static LootAreaVisualizer LootAreas(MapLayout map) =>
        new() { map = map.Name, SubAreaColors = [Palette.Ring, Palette.Sun, Palette.Rare, Palette.Epic, Palette.White, Palette.Orange] };

    /// <summary>The level's own tree stays apart, so that its paths are those of its file.</summary>
    public static Node MockupStage(Node level)
    {
        var extent = level.GetAllInChildren<MeshRenderer>().Aggregate(default(Bounds), (all, renderer) => all.Including(renderer.Bounds));
        return Stage(extent.Center, MathF.Max(extent.Size.X, extent.Size.Z)).With(new FadeObjManager(), new FadePreview());
    }

    /// <summary>The heatmap's square reaches far beyond the island, so it is enlarged until the island fills the screen.</summary>
    public static HeatmapVisualizer Heatmap(MapLayout map)
    {
        var picture = MapPicture.Of(map);
        var heatmap = new HeatmapVisualizer
        {
            cellSize = (int)MatchAnalytics.CellSize,
            mapImage = Box(),
            indicator = () => Solid(Color.Red).At(Anchor.BottomLeft),
        };
        var scale = CanvasHeight / picture.Area.Height;
        var centre = picture.Area.Center * scale;
        heatmap.mapImage.Sized(heatmap.mapSize * scale).At(Anchor.Center, -centre.X, -centre.Y)
            .With(On(new Image { Texture = picture.Texture }).Sized(CanvasHeight).At(Anchor.Center, centre.X, centre.Y));
        return ScreenCanvas(0, Solid(picture.Texture.Sample(0, 0)).Fill(), heatmap.mapImage).Add(heatmap);
    }

    public static Node Markers(float lineWidth) => new Node("Markers").With(
        new MeshRenderer { CastsShadows = false }.As(out var markers),
        new MarkerLayer { markers = markers, newPen = () => new MarkerPen(Cube.Value, Sphere.Value, lineWidth) });

    static Node NavigationCheck(MapLayout map)
    {
        var verdict = On(new Label { FontSize = 20, Color = Color.Black, Alignment = Anchor.Left });
        verdict.Sized(500, 20).At(Anchor.TopLeft, 10, -200);
        return ScreenCanvas(0, verdict, new NavMeshChecker { map = map.Name, verdict = verdict });
    }

    /// <param name="span">About this many units fit across the picture.</param>
    static Node Stage(Vector3 focus, float span)
    {
        var camera = new Camera { IsMain = true, Near = 1, Far = 4 * span, Background = Palette.Deep };
        camera.ShadowRange = (span / 2, 1.5f * span);
        var eye = new Node("Camera").Turned(Pitch, 0, 0).With(camera);
        eye.LocalPosition = focus - eye.Forward * span;
        var sun = new Node("Sun") { LocalRotation = Sunlight.UsualRotation }.With(new Sunlight());
        return new Node("Stage").With(eye, sun, Markers(lineWidth: span / 600));
    }

    /// <summary>Holding the space bar fades the blocks as the match's camera would.</summary>
    sealed class FadePreview : Component
    {
        protected override void OnUpdate()
        {
            if (Keyboard.IsDown(Key.Space))
                Scene.FindAll<FadeObj>().ForEach(block => FadeObjManager.Instance.NewFade(block.Node));
        }
    }
}
