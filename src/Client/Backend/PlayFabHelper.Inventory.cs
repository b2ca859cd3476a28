namespace Ringfall.Client.Backend;

/// <summary>Look-ups in the catalog and the inventory, and the replies that replace the inventory.</summary>
public sealed partial class PlayFabHelper
{
    public static event Action? OnInventoryUpdated;
    public static event Action? OnRewardsUpdated;

    /// <summary>Raised last, when all of an economy reply has been applied.</summary>
    public static event Action? OnDataUpdated;

    public static RewardType GetRewardTypeFromContentType(string? contentType) => contentType switch
    {
        ContentTypes.Skin => RewardType.SKIN,
        ContentTypes.Glider => RewardType.GLIDER,
        ContentTypes.Emote => RewardType.EMOTE,
        ContentTypes.Currency => RewardType.CURRENCY,
        _ => RewardType.NONE,
    };

    public CatalogItem? FindCatalogItem(string? idOrFriendlyId) =>
        Data.CatalogItems.Find(item => item.Id == idOrFriendlyId || item.GetFriendlyId() == idOrFriendlyId);

    /// <summary>The catalog by item type; no types means all of them.</summary>
    public Dictionary<CatalogItemType, List<CatalogItem>> GetCatalogItems(params CatalogItemType[] types) =>
        (types.Length > 0 ? types : Enum.GetValues<CatalogItemType>())
            .ToDictionary(type => type, type => Data.CatalogItems.FindAll(item => item.GetItemType() == type));

    public InventoryItem? FindInventoryItem(string? idOrFriendlyId)
    {
        if (!string.IsNullOrEmpty(idOrFriendlyId))
            return FindCatalogItem(idOrFriendlyId).GetInventoryItem();

        Log.Error("Trying to find inventory item with empty/null ID");
        return null;
    }

    public int GetItemCountInInventory(string? friendlyId) => FindInventoryItem(friendlyId).GetInventoryItemAmount();

    public bool HasItemInInventory(string? friendlyId) => GetItemCountInInventory(friendlyId) > 0;

    /// <summary>The success step of every call that changes the inventory.</summary>
    /// <param name="callback">Gets the reply once it is applied, or null if it had no inventory.</param>
    public Action<BackendResponse?> OnInventoryResponseWithAction(Action<BackendResponse?>? callback) => response =>
    {
        if (response?.inventory is not { Count: > 0 })
        {
            Log.Error("OnInventoryResponseWithAction error: " + response.GetJsonString());
            callback?.Invoke(null);
            return;
        }

        Data.HasLoadedFromBackend = true;
        Data.NextRefills = response.refills ?? Data.NextRefills;
        UpdateInventoryItems(response.inventory);
        UpdateRewards(response.rewards, response.duplicates);
        if (response.userDataReadOnly is { Count: > 0 })
            UpdateReadOnlyData(response.userDataReadOnly);

        callback?.Invoke(response);
        EconomyLog.Write(response);
        OnDataUpdated?.Invoke();
    };

    public void UpdateInventoryItems(List<InventoryItem>? items)
    {
        Data.InventoryItems = ClearMissingItems(items);
        OnInventoryUpdated?.Invoke();
        Save();
    }

    public void UpdateRewards(List<InventoryItem>? rewards, List<DuplicateItemDefinition>? duplicates)
    {
        Data.LastRewards = ClearMissingItems(rewards);
        Data.LastDuplicates = duplicates ?? [];
        OnRewardsUpdated?.Invoke();
    }

    /// <summary>The items that the catalog knows; the list itself when that is all of them.</summary>
    public static List<InventoryItem> ClearMissingItems(List<InventoryItem>? items)
    {
        items ??= [];
        var missing = items.FindAll(item => item.GetCatalogItem() is null);
        if (missing.Count == 0)
            return items;

        var rows = missing.GetFriendlyRows().JoinString("\n");
        Log.Error($"Got {missing.Count} inventory items but can't find referenced catalog item(s):\n{rows}");
        return [.. items.Except(missing)];
    }
}
