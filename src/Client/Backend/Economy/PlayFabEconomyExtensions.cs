/*
 * Joins catalog and inventory items by comparing their ids in the cached lists of PlayFabHelper's
 * data. Each lookup scans a list and reflects its contents at that moment, so an inventory item
 * has no friendly id until its catalog entry is loaded. Most methods accept null and pass it
 * along, which lets calls be chained without checks.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Ringfall.Client.Backend.Economy;

/// <summary>Gets from catalog items to inventory items and back, through the cached player data.</summary>
public static class PlayFabEconomyExtensions
{
    static PlayFabData Data => PlayFabHelper.Instance.Data;

    /// <summary>
    /// Null when the item is null or has no alternate id of the FriendlyId type.
    /// </summary>
    public static string? GetFriendlyId(this CatalogItem? item) => item?.AlternateIds.Find(id => id.Type == AlternateId.FriendlyId)?.Value;

    public static string? GetFriendlyId(this InventoryItem? item) => item.GetCatalogItem().GetFriendlyId();

    public static CatalogItem? GetCatalogItem(this InventoryItem? item) => Data.CatalogItems.Find(entry => entry.Id == item?.Id);

    public static CatalogItem? GetCatalogItem(this ItemReference reference) => Data.CatalogItems.Find(entry => entry.Id == reference.Id);

    public static InventoryItem? GetInventoryItem(this CatalogItem? item) => Data.InventoryItems.Find(held => held.Id == item?.Id);

    public static int GetInventoryItemAmount(this InventoryItem? item) => item?.Amount ?? 0;

    /// <summary>
    /// Throws if the type's text does not match a CatalogItemType name, case included.
    /// </summary>
    public static CatalogItemType GetItemType(this CatalogItem item) => Enum.Parse<CatalogItemType>(item.Type);

    /// <summary>
    /// A null anywhere on the path makes the comparison false, so true also tells the compiler that
    /// the item is not null.
    /// </summary>
    public static bool HasPrices([NotNullWhen(true)] this CatalogItem? item) => item?.PriceOptions?.Prices.Count > 0;

    /// <summary>The amounts of one price option. Their currencies are named by catalog id.</summary>
    public static List<ItemPrice> GetPrices(this CatalogItem item, int priceIndex = 0) =>
        item.PriceOptions?.Prices[priceIndex].Amounts ?? [];

    public static bool IsHidden(this CatalogItem item) => item.IsHidden ?? false;

    /// <summary>
    /// Callers get a state in every case: a null parse result gives a new one, and so does
    /// malformed JSON, which is also logged.
    /// </summary>
    public static ItemUpgradeState GetUpgradeState(this InventoryItem? item)
    {
        try
        {
            return (item?.DisplayProperties).ParseJson<ItemUpgradeState>() ?? new();
        }
        catch (JsonException e)
        {
            Log.Error("ItemUpgradeState JSON parse error: " + e.Message);
            return new();
        }
    }
}
