/*
 * Holds the measures and builders shared by the loadout's tabs, so that their panels, lists and
 * cards line up. OnPanel places a panel's parts, PanelPlate is the ground under them, and List
 * fills the room below the tools with sections such as Cards and Divider. CardBase leaves its face
 * and picture empty for the caller to fill, with sprites such as those that Face paints.
 */
using Ringfall.Client.Menus.Customize;
using SkiaSharp;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Customize;

/// <summary>What the loadout's tabs are all made of: the panel on the right, its lists, and the faces of their cards.</summary>
public static class LoadoutPieces
{
    public const float PanelWidth = 980;
    /// <summary>
    /// Four cards and three gaps take 4 * 220 + 3 * 16 = 928 of the panel's 980, so a wider card or
    /// gap needs a wider panel or fewer columns.
    /// </summary>
    public const float CardWidth = 220;
    public const float CardGap = 16;
    public const float FaceHeight = 196;
    /// <summary>
    /// List starts its top inset from this height, so the list moves down when the tools grow.
    /// </summary>
    public const float ToolsHeight = 72;

    /// <summary>
    /// The card less an outline at each side, which matches the inset that CardBase gives the face.
    /// </summary>
    const float FaceWidth = CardWidth - 2 * Outline;

    /// <summary>The middle of the room that the panel leaves.</summary>
    public static readonly Vector2 StageMiddle = new(0.24f, 0.5f);

    /// <summary>
    /// Follows the order of Palette.Rarities, counting from 0: index 0 gets one dot, index 1 gets
    /// two.
    /// </summary>
    public static readonly IReadOnlyList<Sprite> RarityFaces =
        [.. Palette.Rarities.Select((color, rarity) => Face(color, pips: rarity + 1))];

    /// <summary>The place of the panel, with its parts on it.</summary>
    public static Widget OnPanel(params IEnumerable<SceneObject?> parts) =>
        Box(parts).Wide(PanelWidth).At(Anchor.Right, -Margin).FillHeight(HeaderHeight, Margin);

    public static Plate PanelPlate() => Slate(Palette.Navy, LargestCut).Fill();

    /// <summary>Fills the panel below its row of tools.</summary>
    public static ScrollView List(params IEnumerable<SceneObject?> sections) =>
        ScrollDown(Column(sections).Gap(CardGap).Padded(new Edges(Gap - 2, SmallGap, Gap - 2, Gap)).Aligned(Anchor.TopLeft))
            .Fill(new Edges(Outline, ToolsHeight + Margin, Outline, Outline + TinyGap));

    public static Widget Cards(float height) => Grid(columns: 4, CardWidth, height).Gap(CardGap).Aligned(Anchor.TopLeft).FillWidth();

    public static Widget Divider(string term) =>
        Row(Section(term).OnDark(), Flat(Palette.Dusk.Lighter(0.2f), 0).Tall(Outline).Growing()).Gap(CardGap).Tall(40).FillWidth();

    public static DropDownController RarityFilter()
    {
        const string All = "All";

        // The options are the names of the enum's members, so renaming a member also changes its
        // option. INVALID is left out, as it is no rarity to filter by.
        var rarities = Enum.GetValues<SkinRarity>().Where(rarity => rarity != SkinRarity.INVALID).Select(rarity => rarity.ToString());
        var filter = DropDown("CUSTOMIZE_FILTER", All, [All, .. rarities]).Sized(340, ToolsHeight)
            .At(Anchor.TopRight, -Gap, -Gap + Outline);
        filter.optionClickOnEnable = false;
        // The search includes inactive children. If it finds no button, the assignment is skipped.
        filter.GetInChildren<KitButton>(includeInactive: true)?.Plate.Color = Palette.Dusk.Lighter(0.1f);
        return filter;
    }

    /// <summary>An ink card with a coloured face at its top, and a picture on that.</summary>
    public static Widget CardBase(float pictureSize, out Image face, out Image picture) => Layer(
        Flat(Palette.Ink, Gap).Fill(),
        face = Picture(null).Tall(FaceHeight).At(Anchor.Top, 0, -Outline).FillWidth(Outline, Outline),
        picture = Icon(sprite: null, pictureSize).CenteredAt(Anchor.Top, 0, -FaceHeight / 2 - SmallGap));

    public static Node Selection(Color color) => Frame(color, Gap + Outline, thickness: 7).Fill(-TinyGap).Node;

    /// <summary>
    /// Reads the plate's four parts, so they must be set before the call. The plate itself goes in
    /// last, to be carried by the column.
    /// </summary>
    public static Widget NamePlate(NameAndRarityText plate, params IEnumerable<SceneObject?> details) => Column(
        Row(plate.selectedLockedIcon, plate.selectedName).Gap(SmallGap),
        Row(Stack(plate.selectedRarity).Padded(Gap, TinyGap).Over(plate.selectedRarityBG)).With(details).Gap(CardGap),
        plate).Gap(TinyGap);

    /// <summary>A ring of light on a colour, with as many dots as the card is rare.</summary>
    public static Sprite Face(Color color, int pips = 0) => Sprite.Painted(FaceWidth, FaceHeight, canvas =>
    {
        const float Cut = Gap - 2;
        const float PipPitch = 20;

        // The path starts Cut to the right of the top left corner and ends Cut below it, so
        // closing it slices off that corner alone. The clip must come before the painting, as it
        // affects only what is drawn after it.
        using var outline = SKPath.ParseSvgPathData($"M{Cut} 0H{FaceWidth}V{FaceHeight}H0V{Cut}Z");
        canvas.ClipPath(outline, antialias: true);
        canvas.DrawPaint(color.ToFill());
        // The centre is at 196 * 0.56, about 110 down, so this circle reaches 206 and is clipped
        // at the bottom. The smaller, less light one goes over it and leaves a bright ring.
        canvas.DrawCircle(FaceWidth / 2, FaceHeight * 0.56f, 96, color.Lighter(0.3f).ToFill());
        canvas.DrawCircle(FaceWidth / 2, FaceHeight * 0.56f, 70, color.Lighter(0.12f).ToFill());
        for (var pip = 0; pip < pips; pip++)
        {
            // Centres the row: 3 dots get offsets of -20, 0 and 20, and 2 dots get -10 and 10.
            // With 0, as for the level-up faces, the loop draws none.
            var centre = new SKPoint(FaceWidth / 2 + (pip - (pips - 1) / 2f) * PipPitch, 14);
            // The ink disc goes first, and leaves a dark rim of 8 - 5.2 = 2.8 around the white
            // one.
            canvas.DrawCircle(centre, 8, Palette.Ink.ToFill());
            canvas.DrawCircle(centre, 5.2f, Palette.White.ToFill());
        }
    });

    public static UiPerkItemDrag ModelView(float size) => Picture(null).Sized(size).Named("Model").Node.Add(new UiPerkItemDrag());
}
