using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Kit;

public static partial class UiKit
{
    /// <summary>A cut-cornered plate with an outline, to go behind something: <c>row.Over(Slate(color))</c>.</summary>
    public static Plate Slate(Color color, float? cut = null) => On(new Plate { Color = color, Cut = cut });

    /// <summary>A plate without an outline.</summary>
    public static Plate Flat(Color color, float? cut = null) => On(new Plate { Color = color, Cut = cut, Border = 0 });

    /// <summary>A pill; a disc if it is square.</summary>
    public static Plate Pill(Color color, float border = Outline) =>
        On(new Plate { Color = color, Radius = float.MaxValue, Border = border });

    public static Plate Disc(Color color, float size, float border = Outline) => Pill(color, border).Sized(size);

    public static Plate Circle(Color color, float size, float thickness = Outline) =>
        On(new Plate { Color = color, Radius = size, Border = thickness, IsHollow = true, BlocksPointer = false }).Sized(size);

    /// <summary>An outline alone, to mark what is selected.</summary>
    public static Plate Frame(Color color, float? cut = null, float thickness = 2 * Outline) =>
        On(new Plate { Color = color, Cut = cut, Border = thickness, IsHollow = true, BlocksPointer = false });

    /// <summary>A cream panel with its parts in a column.</summary>
    public static Widget Panel(params IEnumerable<SceneObject?> parts) =>
        Column(parts).Gap(Gap).Padded(Margin).Over(Slate(Palette.Cream, Gap));

    public static Widget DarkPanel(params IEnumerable<SceneObject?> parts) =>
        Column(parts).Gap(Gap).Padded(Margin).Over(Slate(Palette.Navy, Gap));

    /// <summary>A sunken row on a cream panel: one line of a list.</summary>
    public static Widget ListRow(params IEnumerable<SceneObject?> parts) =>
        Row(parts).Gap(Gap).Padded(Gap, SmallGap).Aligned(Anchor.Left).FillWidth().Over(Flat(Tones.Parchment, SmallGap));

    /// <summary>A small navy plate with its parts in a row, such as a coin and a balance.</summary>
    public static Widget Chip(params IEnumerable<SceneObject?> parts) =>
        Row(parts).Gap(SmallGap).Padded(Gap - TinyGap, TinyGap).AtLeast(0, SmallButtonHeight).Over(Slate(Palette.Navy));

    /// <summary>A raised plate that carries a title.</summary>
    public static Widget Ribbon(Color color, params IEnumerable<SceneObject?> parts) =>
        Row(parts).Gap(SmallGap).Padded(new Edges(48, SmallGap, 48, SmallGap + Lip)).Over(On(new RaisedPlate { Color = color }));

    /// <summary>A band of colour that fades out at both ends, to go behind an announcement.</summary>
    public static StripeImage Stripe(Color color) =>
        On(new StripeImage { midColor = color, capColor = color.WithAlpha(0), capSize = 0.6f, BlocksPointer = false });

    public static Image Glow(Color color, float size) => Picture(KitSprites.Glow).Tinted(color).Sized(size).ClickThrough();

    /// <summary>A vertical list that scrolls. Add rows to its <c>Content</c>.</summary>
    public static ScrollView ScrollList(params IEnumerable<SceneObject?> rows) =>
        ScrollDown(Column(rows).Gap(SmallGap).Aligned(Anchor.Top).Padded(0, TinyGap));

    /// <summary>A coral disc with a count or a "!" on it. Place it with <c>OnCorner</c>.</summary>
    public static Widget Badge(out Label count) => Stack(Body().Tinted(Palette.White).Saying("!").As(out count))
        .Padded(SmallGap, 0).AtLeast(42, 42).Over(Pill(Palette.Coral, border: 3).ClickThrough());

    /// <summary>A short word on a small plate, such as "NEW".</summary>
    public static Widget Tag(Color color, string term) => Tag(color, Body(term).Outlined());

    /// <summary>A tag with text of another size, for news that has to be read from across the screen.</summary>
    public static Widget Tag(Color color, Label text) =>
        Stack(text).Padded(SmallGap + Outline, TinyGap).Over(On(new Plate { Color = color, Border = 3, BlocksPointer = false }));

    public static Widget KeyCap(string key) => Stack(Caption().Tinted(Palette.Ink).Saying(key))
        .Padded(new Edges(10, 0, 10, 3)).AtLeast(34, 36)
        .Over(Box(
            On(new Plate { Color = Tones.Disabled, Radius = 8, Border = 2.5f }).Fill(),
            On(new Plate { Color = Palette.Cream, Radius = 5, Border = 0 }).Fill(new Edges(3, 3, 3, 7))))
        .Untouchable();

    /// <summary>A face in a striped float ring.</summary>
    public static Widget Portrait(float size, out Image face) => Box(
        Pill(Palette.Lagoon, border: 0).Fill(size * 0.08f).ClickThrough(),
        Icon(sprite: null, size * 0.76f).As(out face),
        Icon(KitSprites.PortraitRing, size)).Sized(size);

    /// <summary>The sign of waiting.</summary>
    public static Image Spinner(float size = LargeIcon) => Icon(KitSprites.FatRing, size).With(new Spinning(degreesPerSecond: 240));

    /// <summary>A reward card. Give it a rarity with <c>OfRarity</c>, or tint its ground.</summary>
    public static CardWidget Card(float width = 240, float height = 360)
    {
        const float FooterHeight = 104;
        const float Rim = 6;
        var pictureSize = MathF.Min(width - 2 * Rim, height - FooterHeight - Gap);
        var haloHeight = (FooterHeight + pictureSize * 0.45f) / height;
        var card = new CardWidget
        {
            Ground = On(new HaloPlate { Color = Palette.Common, Cut = Gap, HaloHeight = haloHeight, Border = 3 }).Fill(),
            Picture = Icon(sprite: null, pictureSize).At(Anchor.Bottom, 0, FooterHeight - Gap + TinyGap),
            Pips = Row(Palette.Rarities.Select(_ => Disc(Palette.White, 18, border: 3).Inactive())).Gap(Outline).At(Anchor.Top, 0, -16),
            Title = Title().Wide(width - Gap),
            Caption = Caption().OnDark().Wide(width - Gap),
            Frame = Frame(Palette.Common, Gap - 2, thickness: 3).Fill(3),
        };
        var footer = Column(card.Title, card.Caption).Padded(new Edges(Top: TinyGap)).Tall(FooterHeight).At(Anchor.Bottom, 0, Outline)
            .FillWidth(Outline, Outline).Over(On(new FooterPlate { Color = Palette.Ink, Border = 0, Cut = Gap - 2 }));
        return card.Sized(width, height).With(card.Ground, card.Picture, card.Pips, footer, card.Frame);
    }
}
