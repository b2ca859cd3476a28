/*
 * Adds two description terms and a model address to the common cosmetic fields, and takes its id
 * from a different key.
 */
namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>A perk, with the terms of its descriptions and the address of its model.</summary>
public sealed class PerkData : BaseSkinData
{
    public string Id => skinID;
    public string FullDescription { get; private set; } = "";
    public string ShortDescription { get; private set; } = "";
    public string ModelAddress { get; private set; } = "";

    /// <summary>
    /// Read by the base fill only when the caller passes no skinId; an id that is passed wins over
    /// the properties.
    /// </summary>
    protected override string IdKey => "Id";

    public override void FillFromJson(Dictionary<string, object?>? json, SkinRarity rarity, string? skinId, string? itemId = null)
    {
        base.FillFromJson(json, rarity, skinId, itemId);
        FullDescription = GetJsonValue(json, "FullDescription");
        ShortDescription = GetJsonValue(json, "ShortDescription");
        ModelAddress = CosmeticAddresses.Prefab.Of(json, ItemId);
    }
}
