/*
 * Builds the pictures of the emotes, each by a function that makes its model anew when it is
 * called, so filling the table builds no geometry. Face puts the features on a ball. Props such as
 * the hat or the tears are added to the result with +, so they need a place of their own in front
 * of the ball and do not follow a turn given to the face.
 */
using Ringfall.Content.Models.Characters;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>The pictures of the emotes: a sunny face in nine moods.</summary>
public static class Emoticons
{
    /// <summary>
    /// The field shares its type's name: here Clay.Fine is the type's member, while Clay.Eyes below
    /// is called on this instance.
    /// </summary>
    static readonly Clay Clay = Clay.Fine;

    /// <summary>
    /// In the angry face the flames are moved up by 0.55 before they are turned, so they fan out
    /// around the face's centre at -30, 0 and 30 degrees.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Shape>> All = new Dictionary<string, Func<Shape>>
    {
        ["EMOTE_SMILE"] = () => Face(Sun, Clay.Eyes(0.16f, 0.1f), Clay.Grin(-0.08f, 0.22f)),
        ["EMOTE_WAVE"] = () => Face(Sun, Clay.Eye().At(0.16f, 0.08f), Shut().At(-0.16f, 0.08f), Clay.Grin(-0.1f, 0.15f))
            + OpenHand().TurnZ(18).At(-0.5f, -0.12f, 0.35f),
        ["EMOTE_CRY"] = () => Face(
            Sun, Shut().TurnZ(180).At(0.18f, 0.08f).BothSides(), Clay.Brows(Bark, -22, y: 0.24f),
            Clay.Grin(0, 0.14f).TurnZ(180).At(0, -0.28f))
            + Symbols.Drop(Rare).Scaled(0.42f).TurnZ(14).At(0.32f, -0.16f, 0.42f).BothSides(),
        ["EMOTE_ANGRY"] = () =>
            Face(Coral, Clay.Eyes(0.16f, 0.02f), Clay.Brows(Ink, 28, 0.16f, 0.14f), Clay.Smile(0, 0.16f).TurnZ(180).At(0, -0.18f))
            + Repeat(3, i => Symbols.Drop(i == 1 ? Sun : Orange).Scaled(i == 1 ? 0.6f : 0.45f).Glowing().At(0, 0.55f).TurnZ((i - 1) * 30)),
        ["EMOTE_COFFEE"] = () =>
            Face(Sun, Shut().TurnZ(180).At(0.17f, 0.1f).BothSides(), Clay.Cheeks(Orange, y: -0.04f), Clay.Smile(-0.16f, 0.13f))
            + Gadgets.CoffeeCup().Scaled(1.45f).TurnX(20).TurnY(180).TurnX(40).At(-0.33f, -0.55f, 0.45f),
        ["EMOTE_LOVE"] = () =>
            Face(Sun, Clay.Grin(-0.14f, 0.17f)) + Symbols.Heart(Ring).Scaled(0.42f).TurnZ(-10).At(0.21f, 0.13f, 0.46f).BothSides(),
        ["EMOTE_BOW"] = () => Face(Sun, Shut().At(0.17f, 0.02f).BothSides(), Clay.Smile(-0.22f, 0.14f)).TurnX(10)
            + TopHat().TurnZ(24).At(-0.18f, 0.4f, 0.1f),
        ["EMOTE_GUITAR"] = () =>
            Face(Sun, Sticker(Outlines.Star(0.15f, 0.07f), Dusk).At(0.17f, 0.14f, 0.03f).BothSides(), Clay.Grin(-0.04f, 0.14f))
            + Gadgets.Ukulele().Scaled(0.85f).TurnZ(68).At(0.15f, -0.42f, 0.55f),
        ["EMOTE_CROWN"] = () => Face(Sun, Shut().At(0.17f, 0.04f).BothSides(), Clay.Grin(-0.1f, 0.2f))
            + Treasure.Crown().Scaled(0.85f).TurnZ(-10).At(0.05f, 0.3f, 0.08f),
    };

    static Shape Face(Color color, params Shape[] features) =>
        Clay.Ball(0.5f, color).Wearing([.. features.Select(feature => feature.At(0, 0, 0.03f))]);

    /// <summary>
    /// The arc bows upwards, and callers turn it by 180 degrees for the opposite look. The shift by
    /// 0.03 turns with it, which keeps both ways up at nearly the same height.
    /// </summary>
    static Shape Shut() => Clay.Stroke(0.075f, 10, 170, 0.04f, Ink).At(0, -0.03f).Glowing();

    /// <summary>
    /// The band's radius of 0.25 exceeds the 0.24 of the crown, so the crown does not swallow it
    /// where the two overlap.
    /// </summary>
    static Shape TopHat() =>
        Clay.Drum(0.4f, 0.05f, Navy) + Clay.Drum(0.25f, 0.12f, Coral).At(0, 0.08f) + Clay.Drum(0.24f, 0.3f, Navy, 0.28f).At(0, 0.25f);

    /// <summary>
    /// Three fingers fan out at 28, 2 and -24 degrees; the last, i = 3, leaves that step of 26 and
    /// goes to -75 as the thumb.
    /// </summary>
    static Shape OpenHand() => Clay.Ball(0.17f, White).Scaled(1, 1, 0.6f)
        + Repeat(4, i =>
            Clay.Curl(Vector3.Zero, new(0, 0.1f, 0), new(0, 0.28f, 0), 0.06f, 0.055f, White).TurnZ(i == 3 ? -75 : 28 - i * 26));
}
