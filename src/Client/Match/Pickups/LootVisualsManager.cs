/*
 * Looks up the function that builds a pickup's model by its ID, from a dictionary made at
 * construction, where a duplicate ID throws.
 */
namespace Ringfall.Client.Match.Pickups;

/// <summary>The catalogue of pickup models.</summary>
public sealed class LootVisualsManager(IEnumerable<PickupVisualDef> pickupVisuals) : MonoSingleton<LootVisualsManager>
{
    readonly Dictionary<string, Func<Node>> _pickupVisualsDict = pickupVisuals.ToDictionary(visual => visual.ID, visual => visual.template);

    public Func<Node> GetVisualTemplate(string id)
    {
        if (_pickupVisualsDict.TryGetValue(id, out var template))
            return template;

        Log.Missing("pickup model", id);
        // An unknown ID yields a builder of bare nodes, so callers need no null check.
        return () => new Node(id);
    }

    protected override bool DontDestroy() => false;
}
