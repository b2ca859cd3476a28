/*
 * Lays out one canvas with text, a text field, a scrolling list, filled images, a mask and a grid
 * of icons, using the canvas's own widgets and borrowing only colours from the kit. Sampler builds
 * it from one helper per panel, and Use then works it through its widgets and the input queue
 * before Take saves the picture.
 */
using Ringfall.Content.Kit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Tools.Shots;

/// <summary>Everything that the canvas can do, with none of the game's kit.</summary>
public sealed class CanvasShots : ShotSet
{
    const string RichSample = "Rich text <color=#FF5F4A>wraps at spaces</color>, changes <size=44>size</size> and keeps accents: "
        + "¿Añadir más?<br>AVATAR, To, WAVE are kerned; <unknown> tags stay.";

    static readonly TextStyle Display = new() { Slant = 9, Thickening = 0.04f, Outline = 0.09f, Drop = 0.06f, OutlineColor = Palette.Ink };
    /// <summary>
    /// Painted white, like the card below, so that a tint gives the sprite exactly the tint's
    /// colour.
    /// </summary>
    static readonly Sprite Disc = Sprite.Painted(100, 100, canvas => canvas.DrawCircle(50, 50, 50, Color.White.ToFill()));

    /// <summary>
    /// The edges of 22 enclose the corners' radius of 20 and leave a strip of 4 in the middle to
    /// stretch, so panels of different sizes keep round corners.
    /// </summary>
    static readonly Sprite Card =
        Sprite.Painted(48, 48, canvas => canvas.DrawRoundRect(0, 0, 48, 48, 20, 20, Color.White.ToFill()), Edges.All(22));

    public override string Name => "canvas";

    public override void Take(Studio studio)
    {
        Use(studio, Scene.Add(Sampler()));
        studio.Save("sampler");
    }

    /// <summary>Scrolls the sampler's list a little, and types a name into its field with part of it selected.</summary>
    internal static void Use(Studio studio, Widget sampler)
    {
        // Runs a frame first, so that the sampler has been laid out before its list is scrolled.
        studio.Host.Step();
        sampler.GetInChildren<ScrollView>()?.Fraction = 0.1f;
        sampler.GetInChildren<TextField>()?.Focus();
        InputQueue.Text("Captain Puffin");
        InputQueue.KeyDown(Key.Shift);
        // With Shift held down, six steps to the left from the end of the text select "Puffin".
        for (var i = 0; i < "Puffin".Length; i++)
            InputQueue.KeyDown(Key.Left);
    }

    internal static Widget Sampler() => ScreenCanvas(0,
        Column(Type(), Field()).Gap(24).At(Anchor.TopLeft, 32, -32),
        Column(List(), Fills()).Gap(24).At(Anchor.TopRight, -32, -32),
        Panel(Grid(18, 64, 64, SvgSprites.Names.Order().Take(36).Select(name => Icon(name, 64))).Gap(12)).At(Anchor.Bottom, 0, 32));

    static Widget Panel(SceneObject content) => Stack(content).Padded(24).Over(Picture(Card).Tinted(Palette.Cream));

    static Widget Type() => Panel(Column(
        Text("BATTLE", 110, Display).Tinted(Palette.Sun),
        Text("Victory!", 56, Display),
        Text("SHRINKS TO FIT ITS WIDTH", 56, Display).Wide(400),
        Text(RichSample, 26).Rich().Wrapped().Aligned(Anchor.Left).Tinted(Palette.Ink),
        Text("Caption, the smallest size", 16).Tinted(Palette.Navy)).Gap(8).Aligned(Anchor.Left).Wide(480));

    /// <summary>
    /// As hands out the text widget from the middle of the expression, so that the field added to
    /// the panel can write into it.
    /// </summary>
    static Widget Field() => Panel(Text("", 30).Tinted(Palette.Ink).Aligned(Anchor.Left).Wide(480).As(out var label))
        .With(new TextField { Label = label, SelectionColor = Palette.Lagoon.WithAlpha(0.45f) });

    static Widget List() => Panel(ScrollDown(Column(Enumerable.Range(1, 20).Select(ListRow)).Gap(8)).Sized(420, 380));

    /// <summary>
    /// The points fall by 37 a place, from 863 for the first to 160 for the twentieth.
    /// </summary>
    static Widget ListRow(int place) =>
        Row(Icon("trophy", 48), Text($"Place {place}", 30, Display), Spacer(), Text($"{900 - place * 37}", 22))
            .Gap(12).Padded(16, 8).FillWidth().Over(Picture(Card).Tinted(Palette.Navy));

    static Widget Fills()
    {
        // A fill of 0.7 draws 252 of the disc's 360 degrees.
        var pie = On(new Image { Sprite = Disc, Color = Palette.Leaf, FillAmount = 0.7f, FillDirection = FillDirection.Clockwise });
        var bar = On(new Image { Sprite = Card, Color = Palette.Coral, FillAmount = 0.8f }).Sized(180, 60);
        // The crown is 150 wide and the disc 100, so the mask visibly cuts it to the circle.
        var porthole = Picture(Disc).Tinted(Palette.Lagoon).With(new Mask { UsesGraphic = true }, Icon("crown", 150).At(Anchor.Top));
        return Panel(Row(pie, bar, porthole).Gap(20));
    }
}
