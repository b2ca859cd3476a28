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
        HeadIcon = GetJsonValue(json, "HeadIcon");
        Model = GetJsonValue(json, "Model");
        Texture = GetJsonValue(json, "Texture");
    }
}
