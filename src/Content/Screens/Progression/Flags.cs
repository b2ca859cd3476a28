/*
 * Paints the country flags in code and offers them as sprites by country code. A flag is a list of
 * layers, where Level, Upright, Cross and Dot return painting functions and StarredCanton is one
 * itself. Flag runs them in order on a canvas clipped to the cloth, so later layers cover earlier
 * ones. The table is filled once, when the class is initialised.
 */
using Ringfall.Client.Menus.Leaderboard;
using SkiaSharp;

namespace Ringfall.Content.Screens.Progression;

/// <summary>Simplified flags in the game's colours. Any other country flies a signal flag.</summary>
public static class Flags
{
    const float Width = 72;
    const float Height = 52;

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above All. Below it,
    /// the flags would be built with unset colours.
    /// </summary>
    static readonly Color Red = Color.Hex(0xEE3F45);
    static readonly Color Blue = Color.Hex(0x2B55C4);
    static readonly Color Green = Palette.Leaf;
    static readonly Color Gold = Palette.Sun;
    static readonly Color White = Palette.White;
    static readonly Color Black = Palette.Ink;

    public static IReadOnlyDictionary<string, Sprite> All { get; } = new Dictionary<string, Sprite>
    {
        [CountryFlagHelper.Default] = Flag(Upright(Palette.Lagoon), Dot(White)),
        ["AT"] = Flag(Level(Red, White, Red)),
        ["BE"] = Flag(Upright(Black, Gold, Red)),
        ["CO"] = Flag(Level(Gold, Gold, Blue, Red)),
        ["DE"] = Flag(Level(Black, Red, Gold)),
        ["DK"] = Flag(Level(Red), Cross(White, 8)),
        ["EE"] = Flag(Level(Palette.Rare, Black, White)),
        ["ES"] = Flag(Level(Red, Gold, Gold, Red)),
        ["FI"] = Flag(Level(White), Cross(Blue, 13)),
        ["FR"] = Flag(Upright(Blue, White, Red)),
        ["HU"] = Flag(Level(Red, White, Green)),
        ["ID"] = Flag(Level(Red, White)),
        ["IE"] = Flag(Upright(Green, White, Palette.Orange)),
        ["IS"] = Flag(Level(Blue), Cross(White, 13), Cross(Red, 6)),
        ["IT"] = Flag(Upright(Green, White, Red)),
        ["JP"] = Flag(Level(White), Dot(Red)),
        ["NG"] = Flag(Upright(Green, White, Green)),
        ["NL"] = Flag(Level(Red, White, Blue)),
        ["NO"] = Flag(Level(Red), Cross(White, 13), Cross(Blue, 6)),
        ["PE"] = Flag(Upright(Red, White, Red)),
        ["PL"] = Flag(Level(White, Red)),
        ["RO"] = Flag(Upright(Blue, Gold, Red)),
        ["SE"] = Flag(Level(Palette.Deep), Cross(Gold, 10)),
        ["TH"] = Flag(Level(Red, White, Blue, Blue, White, Red)),
        ["UA"] = Flag(Level(Blue, Gold)),
        ["US"] = Flag(Level(Red, White, Red, White, Red, White, Red), StarredCanton),
    };

    static Sprite Flag(params Action<SKCanvas>[] layers) => Sprite.Painted(Width, Height, canvas =>
    {
        // The cloth is 2 in from the edge because the outline is centred on its border: a stroke
        // of 3.5 reaches 1.75 outwards and still fits on the sprite.
        var cloth = new SKRoundRect(new SKRect(2, 2, Width - 2, Height - 2), 7);
        canvas.Save();
        canvas.ClipRoundRect(cloth, antialias: true);
        foreach (var layer in layers)
            layer(canvas);

        // Lifts the clip before the outline is drawn, which would otherwise lose its outer half.
        canvas.Restore();
        canvas.DrawRoundRect(cloth, Palette.Ink.ToStroke(3.5f));
    });

    /// <summary>
    /// Stripes of equal height from the top. Naming a colour twice makes its band twice as high:
    /// Gold, Gold, Blue, Red on a height of 52 gives gold from 0 to 26, blue to 39 and red to 52.
    /// </summary>
    static Action<SKCanvas> Level(params Color[] stripes) => canvas =>
    {
        // Each rectangle starts at its own stripe but has the full height, so the next one paints
        // over the rest. This leaves no seams between stripes, and the clip cuts off what runs
        // past the cloth.
        foreach (var (index, color) in stripes.Index())
            canvas.DrawRect(0, Height * index / stripes.Length, Width, Height, color.ToFill());
    };

    static Action<SKCanvas> Upright(params Color[] stripes) => canvas =>
    {
        // Works as in Level, but from the left: three colours on a width of 72 start at 0, 24 and
        // 48.
        foreach (var (index, color) in stripes.Index())
            canvas.DrawRect(Width * index / stripes.Length, 0, Width, Height, color.ToFill());
    };

    static Action<SKCanvas> Cross(Color color, float thickness) => canvas =>
    {
        canvas.DrawLine(0, Height / 2, Width, Height / 2, color.ToStroke(thickness));
        // The upright arm stands at half the height, x = 26, not at the middle, 36, which puts the
        // cross towards the left. A second, thinner cross on top leaves a border: 6 over 13 shows
        // 3.5 of the lower colour on either side.
        canvas.DrawLine(Height / 2, 0, Height / 2, Height, color.ToStroke(thickness));
    };

    static Action<SKCanvas> Dot(Color color) => canvas => canvas.DrawCircle(Width / 2, Height / 2, 14, color.ToFill());

    static void StarredCanton(SKCanvas canvas)
    {
        // Four sevenths of the height, so the lower edge meets the end of the fourth of the seven
        // stripes.
        canvas.DrawRect(0, 0, 35, Height * 4 / 7, Blue.ToFill());
        // Twelve stars in three rows of four. The remainder picks the column, x = 9, 16, 23 or 30,
        // and the whole-number division picks the row, y = 9, 16.5 or 24.
        for (var star = 0; star < 12; star++)
            canvas.DrawCircle(9 + 7 * (star % 4), 9 + 7.5f * (star / 4), 1.7f, White.ToFill());
    }
}
