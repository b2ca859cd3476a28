/*
 * Checks the canvas from layout through text to drawing, with expected positions worked out by
 * hand. Show from Bench puts the widgets on a 1920 by 1080 canvas and steps one frame, after which
 * their rectangles and meshes can be read. A later change shows after another Step, or at once
 * with LayOutNow. The last tests count how often and on which thread a sprite is painted, using a
 * CanvasBatcher in place of a screen.
 */
using Ringfall.Engine.Canvas.Drawing;
using static Ringfall.Engine.Canvas.Ui;
using static Ringfall.Engine.Tests.Canvas.Bench;

namespace Ringfall.Engine.Tests.Canvas;

public class LayoutTests
{
    [Fact]
    public void Anchored_widgets_follow_the_window() => Isolated.Run(() =>
    {
        Show(
            Box().Sized(100, 50).At(Anchor.TopRight, -20, -10).As(out var corner),
            Box().Fill(new Edges(10, 20, 30, 40)).As(out var sheet));
        // The origin is at the bottom left, so the corner is at 1920 - 20 - 100 = 1800 and 1080 -
        // 10 - 50 = 1020. The sheet's edges are left, top, right and bottom, which puts it 40
        // above the bottom.
        Assert.Equal(new Rect(1800, 1020, 100, 50), corner.ScreenRect);
        Assert.Equal(new Rect(10, 40, 1880, 1020), sheet.ScreenRect);

        Screen.Resize(960, 720);
        Step();
        // Half the width halves the scale, so the corner measures 50 by 25 pixels. Sizes stay in
        // canvas units: the canvas is now 1920 by 1440, and the sheet is 40 narrower and 60 lower
        // than that.
        Assert.Equal(new Rect(900, 690, 50, 25), corner.ScreenRect);
        Assert.Equal(new Vector2(1880, 1380), sheet.Size);
    });

    [Fact]
    public void A_row_skips_inactive_children_and_gives_the_spare_room_to_growing_ones() => Isolated.Run(() =>
    {
        Show(Row(Box().Sized(50).As(out var first), Box().Sized(50).Inactive(), Box().Growing().FillHeight().As(out var rest))
            .Gap(10).Padded(5).Wide(300).At(Anchor.BottomLeft));

        Assert.Equal(new Rect(5, 5, 50, 50), first.ScreenRect);
        // The hidden box takes neither room nor a gap: 5 + 50 + 10 = 65, and 300 - 65 - 5 leaves
        // 230. Had it counted, the last box would start at 125.
        Assert.Equal(new Rect(65, 5, 230, 50), rest.ScreenRect);
    });

    [Fact]
    public void A_grid_can_be_laid_out_on_demand_before_it_is_shown() => Isolated.Run(() =>
    {
        var grid = Grid(0, 100, 40, Enumerable.Range(0, 4).Select(_ => Box())).Gap(10).Wide(320).Pivoted(Anchor.TopLeft);
        grid.LayOutNow();

        // Three columns of 100 with two gaps of 10 fill the 320 exactly. The fourth box starts a
        // second row, so the height is 40 + 10 + 40 and its centre is at 50 across and 40 + 10 +
        // 20 down.
        Assert.Equal(90, grid.Height);
        Assert.Equal(new Vector3(50, -70, 0), grid.Children[3].LocalPosition);
    });

    [Fact]
    public void A_layout_leaves_an_animated_child_alone_until_its_slot_moves() => Isolated.Run(() =>
    {
        Show(Column(Box().Sized(50).As(out var sliding)).As(out var column));
        sliding.AnchoredPosition += new Vector2(0, 500);
        Step();
        // The slot is where it was, so the layout must not write the position again, or it would
        // undo an animation in each frame.
        Assert.Equal(500, sliding.AnchoredPosition.Y);

        column.With(Box().Sized(50));
        Step();
        // The second box makes the column 100 high around its middle, so the first slot moves up
        // by 25. The new place replaces the offset of 500.
        Assert.Equal(25, sliding.AnchoredPosition.Y);
    });

    [Fact]
    public void Text_wraps_in_a_column_and_shrinks_in_a_fixed_box() => Isolated.Run(() =>
    {
        const string Words = "aaaa bbbb cccc";
        Show(Column(Text(Words, 20).Wrapped()).Wide(70).As(out var column), Text(Words, 20).Wide(100).As(out var squeezed));

        // One word fits in a width of 70 but two do not, which makes three lines.
        Assert.Equal(3 * 20 * TextStyle.Plain.LineHeight, column.Height, 0.01f);
        Assert.True(squeezed.TextWidth > 140);
        // The text is naturally wider than 140, but the box of 100 reaches 50 to either side of
        // its middle, so the glyphs must have shrunk to end near there.
        Assert.InRange(squeezed.GetMesh().Vertices.Max(vertex => vertex.Position.X), 45, 53);
    });

    [Fact]
    public void Tags_count_only_in_rich_text() => Isolated.Run(() =>
    {
        const string Tagged = "<color=#F00>a</color><link=\"terms\">b</link>";
        Show(Text(Tagged, 100).Rich().As(out var rich), Text(Tagged, 100).As(out var plain));

        Assert.Equal([Color.Red, Color.White], rich.GetMesh().Vertices.Select(vertex => (Color)vertex.Color).Distinct());
        // With the tags gone just "ab" is left around the middle, so 20 to the left is the a,
        // which has no link, and 20 to the right is the b, which has.
        Assert.Null(rich.LinkAt(Middle - new Vector2(20, 0)));
        Assert.Equal("terms", rich.LinkAt(Middle + new Vector2(20, 0)));
        // Every character of the plain text is drawn, tags included, with four vertices for each.
        Assert.Equal(4 * Tagged.Length, plain.GetMesh().Vertices.Count);
    });

    [Fact]
    public void A_steady_list_is_one_batch_and_allocates_nothing() => Isolated.Run(() =>
    {
        var rows = Enumerable.Range(0, 50).Select(i => Row(Solid(Color.Red).Sized(40), Text($"Row {i}", 30)).Does(() => { }));
        Show(ScrollDown(Column(rows)).Sized(400));
        var batcher = new CanvasBatcher();
        // The first frames may allocate while meshes and buffers are built. The measurement starts
        // after them.
        DrawFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, batcher.BatchCount);

        void DrawFrames()
        {
            for (var i = 0; i < 5; i++)
            {
                Step();
                batcher.Collect();
            }
        }
    });

    [Fact]
    public void A_prepared_panel_paints_nothing_when_it_first_shows() => Isolated.Run(() =>
    {
        var paints = 0;
        var drawing = Sprite.Painted(64, 64, _ => paints++);
        Show(Box(Icon(drawing, 96)).Inactive().As(out var panel));
        // The window changes while the panel is hidden, so Prepare has to paint for a size that
        // the panel has never been shown at.
        Screen.Resize(1280, 720);
        Step();

        CanvasBatcher.Prepare(panel);
        Assert.Equal(1, paints);
        panel.Active = true;
        Step();
        new CanvasBatcher().Collect();
        // Still one: showing the panel must use the picture that Prepare made.
        Assert.Equal(1, paints);
    });

    [Fact]
    public void A_panel_painted_ahead_on_another_thread_is_only_placed_when_it_first_shows() => Isolated.Run(() =>
    {
        var painters = new List<int>();
        var drawing = Sprite.Painted(64, 64, _ =>
        {
            // The painter runs on another thread, and List is not made for use by several at once.
            lock (painters)
                painters.Add(Environment.CurrentManagedThreadId);
        });
        Show(Box(Icon(drawing, 96)).Inactive().As(out var panel));
        Screen.Resize(1280, 720);
        Step();
        // A hidden panel is not laid out by the frame, so the image gets its size by hand before
        // the painting starts.
        panel.LayOutNow();

        var image = panel.GetAllInChildren<Image>(includeInactive: true).Single();
        var painting = CanvasBatcher.PaintAhead(image);
        // Asking again while the work is under way or done must return the same task and not start
        // a second painting.
        Assert.Same(painting, CanvasBatcher.PaintAhead(image));
        Assert.True(SpinWait.SpinUntil(() => painting.IsCompleted, TimeSpan.FromSeconds(10)));
        // Places the finished picture on this thread, so that the first frame has nothing left to
        // paint.
        CanvasBatcher.Fill(image);
        panel.Active = true;
        Step();
        new CanvasBatcher().Collect();

        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(painters));
    });

    [Fact]
    public void An_image_painted_in_the_background_shows_nothing_until_its_picture_is_ready() => Isolated.Run(() =>
    {
        // Holds the painter back until the test has seen the empty frame, so the result does not
        // depend on which thread is faster. The waits have limits, so a failure cannot hang the
        // run.
        using var release = new ManualResetEventSlim();
        var painters = new List<int>();
        var drawing = Sprite.Painted(64, 64, _ =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            lock (painters)
                painters.Add(Environment.CurrentManagedThreadId);
        });
        // The switch is static, so it is put back in the finally block even if the test fails.
        Image.PaintsInBackground = true;
        try
        {
            Show(Icon(drawing, 96));
            var batcher = new CanvasBatcher();
            batcher.Collect();
            Assert.Equal(0, batcher.BatchCount);

            release.Set();
            Assert.True(SpinWait.SpinUntil(() => painters.Count == 1, TimeSpan.FromSeconds(10)));
            // The painter notes its thread before its task has ended, so the picture may need a
            // few more frames to appear. The loop gives it up to 100.
            for (var frame = 0; frame < 100 && batcher.BatchCount == 0; frame++)
            {
                Thread.Sleep(1);
                Step();
                batcher.Collect();
            }

            Assert.Equal(1, batcher.BatchCount);
            Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(painters));
        }
        finally
        {
            Image.PaintsInBackground = false;
        }
    });
}
