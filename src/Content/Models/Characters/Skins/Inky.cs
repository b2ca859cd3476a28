/*
 * Builds a domed head with tentacles and a tilted hat, and leaves the body, mittens and rigging to
 * Skin.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>An octopus in a very small top hat.</summary>
sealed class Inky() : Skin("SKIN_INKY", new Outfit(Navy, Ring, Epic, Navy, Epic, Leaf))
{
    /// <summary>
    /// The dome is flattened before Wearing, so its decals are pressed onto the final surface
    /// without being squeezed. The three spots form one layer and shrink as they step outward and
    /// down. The tentacles run from 62 to 297 degrees in steps of 47, which keeps 125 degrees clear
    /// in front for the mouth.
    /// </summary>
    public override Shape Head(Clay clay) => Join(
        clay.Turned(
            Epic, (0, -0.33f), (0.33f, -0.31f), (0.41f, -0.15f), (0.46f, 0.05f), (0.48f, 0.22f), (0.42f, 0.4f), (0.26f, 0.53f), (0, 0.58f))
            .Scaled(1, 1, 0.9f).Wearing(
                clay.Cheeks(Blossom, 0.28f, -0.11f),
                clay.Eyes(0.19f, 0.02f, 1.1f),
                Repeat(3, i =>
                    clay.Oval(0.05f - i * 0.01f, 0.04f - i * 0.008f, Epic.Lighter(0.4f)).At(0.14f + i * 0.09f, 0.38f - i * 0.07f))),
        clay.Ring(0.045f, 0.028f, Ring).TurnX(90).At(0, -0.13f, 0.38f),
        Repeat(6, i =>
            clay.Curl(new(0, -0.2f, 0.28f), new(0, -0.48f, 0.62f), new(0, -0.14f, 0.66f), 0.13f, 0.05f, Epic).TurnY(62 + i * 47)),
        clay.Turned(
            Stripes.Rows(Navy, Navy, Sun, Navy, Navy), (0, 0), (0.25f, 0.02f), (0.14f, 0.05f), (0.145f, 0.12f), (0.17f, 0.3f), (0, 0.3f))
            .TurnZ(18).At(-0.16f, 0.51f));
}
