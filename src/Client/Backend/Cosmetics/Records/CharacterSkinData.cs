/*
 * Adds model, texture and head icon addresses to the common cosmetic fields, all looked up from
 * the same properties.
 */
namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>A character skin, with the addresses of its assets.</summary>
public sealed class CharacterSkinData : BaseSkinData
{
    public string Model { get; private set; } = "";
    public string Texture { get; private set; } = "";
    public string HeadIcon { get; private set; } = "";

    public override void FillFromJson(Dictionary<string, object?>? json, SkinRarity rarity, string? skinId, string? itemId = null)
    {
        // Has to run first: it settles ItemId, which the three lookups below are keyed by.
        base.FillFromJson(json, rarity, skinId, itemId);
        HeadIcon = CosmeticAddresses.HeadIcon.Of(json, ItemId);
        Model = CosmeticAddresses.Model.Of(json, ItemId);
        Texture = CosmeticAddresses.Texture.Of(json, ItemId);
    }
}
