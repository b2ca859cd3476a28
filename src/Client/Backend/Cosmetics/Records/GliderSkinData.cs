/*
 * Adds the model's address to the common cosmetic fields.
 */
namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>A glider, with the address of its model.</summary>
public sealed class GliderSkinData : BaseSkinData
{
    public string ModelAddress { get; private set; } = "";

    public override void FillFromJson(Dictionary<string, object?>? json, SkinRarity rarity, string? skinId, string? itemId = null)
    {
        base.FillFromJson(json, rarity, skinId, itemId);
        // Uses the Prefab address kind, keyed by the ItemId that the base call has just set.
        ModelAddress = CosmeticAddresses.Prefab.Of(json, ItemId);
    }
}
