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

    /// <summary>Whose addresses it shows: an unknown id is shown as the first item of its kind.</summary>
    protected string ItemId { get; private set; } = "";

    /// <param name="itemId">The catalog item that the properties belong to, where it is not the one asked for.</param>
    public virtual void FillFromJson(Dictionary<string, object?>? json, SkinRarity rarity, string? skinId, string? itemId = null)
    {
        skinID = skinId ?? GetJsonValue(json, IdKey);
        ItemId = itemId ?? skinID;
        Name = GetJsonValue(json, "Name");
        Icon = CosmeticAddresses.Icon.Of(json, ItemId);
        Version = ItemProperties.GetVersion(json, skinID);
        Owned = PlayFabHelper.Instance.HasItemInInventory(skinID);
        Rarity = rarity;
    }

    protected string GetJsonValue(Dictionary<string, object?>? json, string key) => ItemProperties.Text(json, key, skinID);
}
