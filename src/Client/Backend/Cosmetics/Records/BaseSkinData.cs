namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>What every cosmetic has, read from its catalog item's display properties.</summary>
public abstract class BaseSkinData
{
    public string skinID { get; private set; } = "";
    public string Name { get; private set; } = "";

    /// <summary>The address of its sprite.</summary>
    public string Icon { get; private set; } = "";

    public SkinRarity Rarity { get; private set; }

    /// <summary>The lowest version of the game that offers it.</summary>
    public Version Version { get; private set; } = new();

    public bool Owned { get; private set; }

    protected virtual string IdKey => "skinID";

    public virtual void FillFromJson(Dictionary<string, object?>? json, SkinRarity rarity, string? skinId)
    {
        skinID = skinId ?? GetJsonValue(json, IdKey);
        Name = GetJsonValue(json, "Name");
        Icon = CosmeticAddresses.Icon.Of(json, skinID);
        Version = ItemProperties.GetVersion(json, skinID);
        Owned = PlayFabHelper.Instance.HasItemInInventory(skinID);
        Rarity = rarity;
    }

    protected string GetJsonValue(Dictionary<string, object?>? json, string key) => ItemProperties.Text(json, key, skinID);
}
