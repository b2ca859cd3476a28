/*
 * Builds a bird's head with a bent beak and a captain's cap, and adds shoulder pieces and a tail
 * to the shared body.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>Captain Puffin, who runs the regatta.</summary>
sealed class Puffin() : Skin("SKIN_PUFFIN", new Outfit(Color.Hex(0x2F6FE0), White, White, Orange, White, Coral))
{
    static readonly Color Feathers = Color.Hex(0x45449A);

    /// <summary>
    /// The white patches come first, so that eyes and brows lie over them.
    /// </summary>
    public override Shape Head(Clay clay) => Join(
        clay.Skull(Feathers).Wearing(
            clay.Oval(0.175f, 0.235f, White).At(0.195f, -0.03f).BothSides(),
            clay.Eyes(0.235f, 0.02f),
            clay.Brows(Ink, 15, 0.235f, 0.16f)),
        Beak(clay).At(0, -0.09f, 0.33f),
        Cap(clay).TurnX(-12).TurnZ(6).At(0, 0.32f, -0.02f));

    /// <summary>
    /// Placed in the model's space, at shoulder height, and tied by Skin to the chest, so they do
    /// not turn with the head.
    /// </summary>
    protected override Shape Props(Clay clay) => clay.Cushion(0.22f, 0.08f, 0.24f, Sun, 0.035f).TurnZ(-18).At(0.36f, 1.08f).BothSides();

    /// <summary>
    /// Flattened while upright, then turned past horizontal to point backward and 15 degrees down.
    /// </summary>
    protected override Shape Tail(Clay clay) => clay.Spike(0.17f, 0.42f, Feathers).Scaled(1, 1, 0.5f).TurnX(-105).At(0, -0.06f);

    /// <summary>
    /// The turn comes before the warp, which reads z as the distance along the beak: at the tip,
    /// 0.45, it lowers y by about 0.09. Smooth follows, so the shading suits the bent surface.
    /// </summary>
    static Shape Beak(Clay clay) => clay.Turned(
            Stripes.Rows(Sun, Sun, Coral, Coral, Coral), (0.2f, 0), (0.21f, 0.1f), (0.19f, 0.13f), (0.16f, 0.26f), (0.09f, 0.38f),
            (0, 0.45f))
        .TurnX(90).Warped(point => new Vector3(point.X * 0.6f, point.Y - point.Z * point.Z * 0.45f, point.Z)).Smooth();

    /// <summary>
    /// The badge turns 32 degrees beyond facing front, to lean with the flaring crown.
    /// </summary>
    static Shape Cap(Clay clay) => Join(
        clay.Turned(
            Stripes.Rows(Navy, Sun, Navy, White, White, White, White),
            (0.41f, -0.05f), (0.42f, 0.01f), (0.42f, 0.06f), (0.42f, 0.11f), (0.54f, 0.24f), (0.53f, 0.29f), (0.4f, 0.33f), (0, 0.34f)),
        clay.Drum(0.08f, 0.06f, Sun).At(0, 0.35f),
        clay.Drum(0.33f, 0.05f, Ink).Scaled(1.1f, 1, 0.8f).TurnX(10).At(0, -0.03f, 0.3f),
        clay.Ring(0.07f, 0.03f, Sun).Thin().TurnX(122).At(0, 0.17f, 0.5f));
}
