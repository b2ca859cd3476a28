/*
 * Exercises single widgets in an empty game: buttons, a drop-down, canvas scaling, generated
 * meshes and camera pictures. Interactive tests queue mouse input and step the host so that it
 * takes effect, then read scale, colour or stored values. Mesh tests size a widget and inspect its
 * vertices directly, without adding it to a scene.
 */
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Client.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_pressed_button_darkens_and_shrinks_while_time_stands_still_and_sounds_even_if_dragged_off() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        var face = Solid(Color.White).Sized(200);
        var (clicks, releases) = (0, 0);
        Scene.Add(ScreenCanvas(0, face.With(new AnimatedButton { scaleRoot = face.Node }).Does(() => clicks++)));
        AnimatedButton.OnButtonClick += () => releases++;
        // With the clock stopped, the press animation can only finish if it runs on unscaled time.
        Clock.Scale = 0;

        InputQueue.MouseMove(Screen.Size / 2);
        InputQueue.MouseDown();
        game.Host.Run(0.1f);
        Assert.Equal((0.95f, 0.65f), (face.Node.LocalScale.X, face.Shade.R));

        // The pointer leaves the centred button before the release, so the click handler stays
        // silent while the static OnButtonClick event still fires.
        InputQueue.MouseMove(Vector2.One);
        InputQueue.MouseUp();
        game.Host.Run(0.1f);
        Assert.Equal((1f, Color.White, 0, 1), (face.Node.LocalScale.X, face.Shade, clicks, releases));
    });

    [Fact]
    public void A_drop_down_springs_open_four_rows_high_and_stores_the_choice_after_announcing_it() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        var dropDown = new DropDownController
        {
            panel = Column().Wide(300).Inactive().As(out var rows),
            buttonRoot = rows,
            currentSelection = Text("", 20),
            options = ["All", "b", "c", "d", "e", "f", "g"],
            rowTemplate = () => Box(Text("", 20).As(out var text), Solid(Color.White).As(out var check)).Sized(300, 70)
                .Add(new UIItemHelper { labels = [text], images = [check] }),
        };
        var header = Solid(Color.White).Sized(300, 60).At(Anchor.Top).Does(dropDown.OnClick);
        Scene.Add(ScreenCanvas(0, new SaveManager(), dropDown, header, rows));
        string? storedWhenAnnounced = null;
        dropDown.OptionClicked += _ => storedWhenAnnounced = SaveManager.Instance.GetString(dropDown.key, "");

        game.Host.Step();
        InputQueue.MouseMove(header.Widget.ScreenRect.Center);
        InputQueue.MouseDown();
        InputQueue.MouseUp();
        // The panel has to overshoot its final scale on the way, which a plain ease to 1 would
        // never do.
        Assert.True(game.Host.RunUntil(() => rows.LocalScale.X > 1.1f, seconds: 1));
        game.Host.Run(1);
        // Seven options of 70 each make 490.
        Assert.Equal(490, rows.Height);

        InputQueue.MouseMove(rows.Children[2].Widget.ScreenRect.Center);
        InputQueue.MouseDown();
        InputQueue.MouseUp();
        game.Host.Run(0.5f);
        // The handler still reads All, because the event fires before the new choice is saved. The
        // fallback passed there is empty, so All was really stored.
        Assert.Equal(("All", "c", false), (storedWhenAnnounced, SaveManager.Instance.GetString(dropDown.key, ""), rows.Active));
    });

    [Fact]
    public void One_window_gets_margins_only_while_it_is_wide() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        var layout = Row().Require<Layout>();
        var canvas = Scene.Add(ScreenCanvas(0, new CanvasScalerHelper { globalLayout = layout }, layout)).Require<CanvasRoot>();

        // The narrow width comes back at the end to show that the margins are taken away again,
        // not just added.
        foreach (var (width, match, padding) in ((int, float, float)[])[(1440, 0, 0), (1920, 1, 0), (2400, 1, 100), (1440, 0, 0)])
        {
            Screen.Resize(width, 1080);
            game.Host.Run(0.6f);
            Assert.Equal((match, padding), (canvas.MatchHeight, layout.Padding.Left));
        }
    });

    /// <summary>
    /// At 45 degrees the shift equals half the height, so a height of 100 moves the left edge from
    /// -100 to -50. A height of zero must leave it at -100.
    /// </summary>
    [Theory]
    [InlineData(100, 50)]
    [InlineData(0, 0)]
    public void A_sheared_image_leans_by_its_height_even_if_it_has_none(float height, float lean) => Isolated.Run(() =>
    {
        var image = On(new MyNineSliceImage { sprite = Sprite.FromTexture(Texture.White), skewAngle = 45 }).Sized(200, height);

        Assert.Equal(-100 + lean, image.GetMesh().Vertices[0].Position.X, tolerance: 1e-3f);
    });

    /// <summary>
    /// A circle has 128 segments. The plain disc is a centre plus 128 rim points, 129 in all, and
    /// smoothing adds another ring for 257. A border has two rings, or four when smoothed. No ring
    /// repeats its first point, so the last segment must lead back to it.
    /// </summary>
    [Theory]
    [InlineData(false, UICircle.SmoothingType.AUTOMATIC, 257, 3)]
    [InlineData(false, UICircle.SmoothingType.OFF, 129, 1)]
    [InlineData(true, UICircle.SmoothingType.AUTOMATIC, 512, 6)]
    [InlineData(true, UICircle.SmoothingType.OFF, 256, 2)]
    public void A_circle_closes_in_each_of_its_forms(bool border, UICircle.SmoothingType smoothing, int vertices, int trianglesPerSegment)
    {
        var mesh = On(new UICircle { border = border, smoothingType = smoothing }).Sized(100).GetMesh();

        Assert.Equal((vertices, 128 * 3 * trianglesPerSegment), (mesh.Vertices.Count, mesh.Indices.Count));
        // Each vertex is used by some triangle, and no index points past the end.
        Assert.Equal(Enumerable.Range(0, vertices), mesh.Indices.Distinct().Order());
    }

    [Fact]
    public void A_camera_picture_that_scales_in_from_nothing_has_at_least_a_pixel() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        // The scale leaves 0.3 by 0.2 units on screen, which would round down to a picture without
        // pixels.
        var view = On(new RenderImage()).Sized(300, 200).Scaled(0.001f);
        Scene.Add(ScreenCanvas(0, view));
        game.Host.Run(0.1f);

        Assert.Equal(Vector2.One, view.Require<Camera>().PixelSize);
        Assert.Empty(Log.Faults);
    });

    [Fact]
    public void A_rehearsed_camera_picture_is_drawn_once_at_its_full_size_after_the_first_frames_and_shows_nothing() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        var view = On(new RenderImage { rehearsal = true }).Sized(300, 200);
        Scene.Add(ScreenCanvas(0, view));
        // The camera stays off for two frames, draws in the third and is off again in the fourth.
        game.Host.Run(2 * HeadlessHost.FrameSeconds);
        Assert.False(view.Require<Camera>().Enabled);

        game.Host.Step();
        var (camera, covered) = (view.Require<Camera>(), view.Widget.ScreenRect.Size);
        Assert.Equal((true, covered), (camera.Enabled, camera.PixelSize));
        // Without this, two sizes that had both collapsed to a single pixel would pass as equal.
        Assert.True(covered.X > 1 && covered.Y > 1);

        game.Host.Step();
        Assert.Equal((false, false), (view.Node.Active, camera.Enabled));
        Assert.Empty(view.GetMesh().Vertices);
    });
}
