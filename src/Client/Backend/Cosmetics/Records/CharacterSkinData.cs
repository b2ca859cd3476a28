namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>A character skin, with the addresses of its assets.</summary>
public sealed class CharacterSkinData : BaseSkinData
{
    public string Model { get; private set; } = "";
    public string Texture { get; private set; } = "";
    public string HeadIcon { get; private set; } = "";

    public override void FillFromJson(Dictionary<string, object?>? json, SkinRarity rarity, string? skinId)
    {
        base.FillFromJson(json, rarity, skinId);
        HeadIcon = CosmeticAddresses.HeadIcon.Of(json, skinID);
        Model = CosmeticAddresses.Model.Of(json, skinID);
        Texture = CosmeticAddresses.Texture.Of(json, skinID);
    }
}
