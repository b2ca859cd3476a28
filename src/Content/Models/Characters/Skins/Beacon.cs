/*
 * Shapes a lantern-room head for Skin, which adds the shared body, rigs the whole and caches its
 * meshes.
 */
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters.Skins;

/// <summary>A small lighthouse that went to see the world.</summary>
sealed class Beacon() : Skin("SKIN_BEACON", new Outfit(Cream, Coral, Coral, Navy, Sun, Navy))
{
    /// <summary>
    /// The six bars start at 60 degrees and step by 48 to end at 300, which leaves 120 degrees open
    /// around the front for the face.
    /// </summary>
    public override Shape Head(Clay clay) => Join(
        clay.Drum(0.47f, 0.14f, Coral).At(0, -0.29f),
        clay.Drum(0.39f, 0.52f, Lamp, bevel: 0).Glowing()
            .Wearing(clay.Cheeks(Sun, 0.23f).Glowing(), clay.Eyes(0.14f, 0.01f), clay.Grin(-0.11f, 0.06f)),
        Repeat(6, i => Box(0.05f, 0.52f, 0.05f, Navy, 0).At(0, 0, 0.39f).TurnY(60 + i * 48)).Thin(),
        clay.Turned(
            Stripes.Rows(Coral, Coral, Coral, White, Coral), (0, 0.24f), (0.53f, 0.24f), (0.53f, 0.31f), (0.36f, 0.43f), (0.26f, 0.51f),
            (0.04f, 0.66f)),
        clay.Ball(0.1f, Sun).At(0, 0.7f));
}
