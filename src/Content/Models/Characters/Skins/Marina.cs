/*
 * Builds a one-eyed face, hair and a layered hat. Hands are null, so Skin makes the mittens Tan
 * and paintable like the skull.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>The pirate queen of the harbour.</summary>
sealed class Marina() : Skin("SKIN_MARINA", new Outfit(Ring, Cream, Cream, Navy, Hands: null, Legendary) { RingBase = Navy })
{
    // The single eye names its bone here, or Skin would tie it to the head. Strap, patch and star
    // must stay in this order, as later layers lie on top. The strap is moved to the origin before
    // it turns, so it tilts about its own middle.
    public override Shape Head(Clay clay) => Join(
        clay.Skull(Tan).Paintable().Wearing(
            clay.Eye().At(0.18f, -0.03f).OnBone((int)Bone.Eyes),
            clay.Stroke(0.9f, 72, 108, 0.03f, Navy).At(0, -0.9f).TurnZ(28).At(-0.08f, 0.06f),
            clay.Oval(0.105f, 0.105f, Navy).At(-0.18f, -0.03f),
            Sticker(Outlines.Star(0.06f, 0.027f), Sun).At(-0.18f, -0.03f),
            clay.Grin(-0.18f).TurnZ(6)),
        clay.Cushion(0.94f, 0.66f, 0.5f, Lagoon, 0.17f).At(0, -0.02f, -0.18f),
        clay.Curl(new(0.38f, 0.2f, 0.12f), new(0.5f, -0.3f, 0.1f), new(0.66f, -0.22f, 0.05f), 0.14f, 0.05f, Lagoon).BothSides(),
        Hat(clay).TurnX(-12).TurnZ(-5).At(0, 0.22f, 0.02f));

    // The Sun brim is slightly larger, thinner and set further back than the Navy one, so it shows
    // as an edging. The plume's tip radius exceeds its root's, so it widens upward.
    static Shape Hat(Clay clay) => Join(
        clay.Dome(0.44f, Navy).Scaled(1, 0.8f, 0.95f).At(0, 0, -0.05f),
        Brim(Sun).Scaled(1.05f, 1.09f, 0.6f).At(0, -0.005f, 0.31f),
        Brim(Navy).At(0, 0, 0.33f),
        clay.FloatRing(0.085f, 0.035f, Coral, White).Thin().TurnX(90).At(0, 0.25f, 0.41f),
        clay.Curl(new(0.25f, 0.25f, 0.1f), new(0.35f, 0.75f, 0), new(0.62f, 0.6f, -0.15f), 0.05f, 0.09f, Coral));

    // The points describe the right half, ending on the axis at x 0; mirroring supplies the left.
    static Shape Brim(Color color) =>
        Prism(
            Outlines.Mirrored((0.45f, 0), (0.68f, 0.12f), (0.62f, 0.25f), (0.4f, 0.28f), (0.25f, 0.45f), (0, 0.52f)), 0.14f, color, 0.035f);
}
