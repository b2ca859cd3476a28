/*
 * Builds the pickups' managers and the template of a single pickup. LootVisualsManager gets a
 * model definition for each weapon and item id, and PickupVisualManager gets Build as its template
 * along with the shared overlay materials. A pickup starts with an empty model node.
 */
using Ringfall.Client.Match.Pickups;
using Ringfall.Content.Hud;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Things;
using Ringfall.Sim.Model.Loot;

namespace Ringfall.Content.Match.Views;

/// <summary>How loot lies on the ground: hovering over a hoop in the colour of its tier.</summary>
public static class PickupViews
{
    const float Hover = 0.8f;
    const float Enlargement = 1.3f;

    /// <summary>Loot spins about an axis that leans back, or the camera would see little but its top.</summary>
    const float Lean = 38;

    /// <summary>
    /// The materials are static, so all pickups share them: changing one at run time would change
    /// every pickup that wears it.
    /// </summary>
    static readonly Material Epic = InkedIn("Epic", tier: 1);
    static readonly Material Golden = InkedIn("Golden", tier: 2);
    static readonly Material Highlighted =
        new("Highlighted") { Outline = 0.06f, OutlineColor = Palette.White, Flash = Palette.White.WithAlpha(0.15f) };
    static readonly Material ShowsThrough =
        new("Shows through") { Blend = Blend.Alpha, Occlusion = Occlusion.SeenThrough, Color = Palette.White.WithAlpha(0.35f) };

    public static Node Managers() => new Node("Pickups").With(
        new LootVisualsManager(ThingModels.Weapons.Keys.Concat(ThingModels.Items.Keys).Select(Model)),
        new ActionHandler().As(out var tweens),
        new PickupVisualManager
        {
            pickupTemplate = Build,
            actionHandler = tweens,
            overlayMaterial = Highlighted,
            seeThroughMaterial = ShowsThrough,
        });

    /// <summary>
    /// The mesh is looked up when the function runs, not when the definition is made. Coins keep
    /// their own size, while all else is enlarged by 1.3.
    /// </summary>
    static PickupVisualDef Model(string id) =>
        new(id, () => ModelCatalog.MeshOf(id).ToNode(id).Scaled(id == nameof(ItemType.COIN) ? 1 : Enlargement));

    /// <summary>
    /// The outline stays mostly ink, with a fifth of the tier's colour mixed in.
    /// </summary>
    static Material InkedIn(string name, int tier) =>
        new(name) { Outline = 0.035f, OutlineColor = Color.Lerp(Palette.Ink, HudCatalogs.TierColors[tier], 0.2f) };

    static PickupVisualController Build()
    {
        var model = new Node("Model");
        var mark = GroundMarks.Tiers[0].Lay();
        // Height and tilt belong to the outer node and the spin to the model inside it, so the
        // spin's axis leans too. Were they one node, turning it would disturb the tilt. The mark
        // stays outside and lies flat on the ground.
        var root = new Node("Pickup").With(new Node("Lean").Placed(0, Hover, 0).Turned(Lean, 0, 0).With(model), mark);
        return root.Add(new PickupVisualController
        {
            visualRoot = model,
            glow = mark.Require<MeshRenderer>(),
            tierGlows = GroundMarks.Tiers,
            epicMaterial = Epic,
            goldenMaterial = Golden,
            rotateSpeed = 110,
        });
    }
}
