/*
 * Formats catalog items, inventory items and statistics as one-line rows, and logs backend
 * responses with them. The GetFriendlyRows overloads sort their input and turn a null sequence
 * into no rows, so Write can pass response fields on unchecked. Inventory rows look up the catalog
 * through the cached player data, so they read best once the catalog is loaded.
 */
namespace Ringfall.Client.Backend.Economy;

/// <summary>How items and statistics are written in the log.</summary>
public static class EconomyLog
{
    const string NextRow = "\n\t";

    public static string ToFriendlyString(this CatalogItem item) =>
        $"FriendlyId: {item.GetFriendlyId()} Id: {item.Id}) StartDate: {item.StartDate} "
        + $"EndDate: {item.EndDate} Created: {item.CreationDate}";

    /// <summary>
    /// An item without a catalog entry is written with its raw id in place of the catalog text.
    /// </summary>
    public static string ToFriendlyString(this InventoryItem item) =>
        $"Amount: {item.Amount} {item.GetCatalogItem()?.ToFriendlyString() ?? item.Id} ExpirationDate: {item.ExpirationDate} "
        + $"DisplayProperties: {item.DisplayProperties.GetJsonString()}";

    public static IEnumerable<string> GetFriendlyRows(this IEnumerable<CatalogItem>? items) =>
        (items ?? []).OrderBy(item => item.GetFriendlyId()).Select(ToFriendlyString);

    public static IEnumerable<string> GetFriendlyRows(this IEnumerable<InventoryItem>? items) =>
        (items ?? []).OrderBy(item => item.GetFriendlyId()).Select(ToFriendlyString);

    /// <summary>
    /// Converted to StatisticUpdate so that stored values and updates share the one row format and
    /// ordering below.
    /// </summary>
    public static IEnumerable<string> GetFriendlyRows(this IEnumerable<StatisticValue>? values) =>
        values?.Select(value => new StatisticUpdate(value.StatisticName, value.Value, value.Version)).GetFriendlyRows() ?? [];

    public static IEnumerable<string> GetFriendlyRows(this IEnumerable<StatisticUpdate>? updates) =>
        (updates ?? [])
            .OrderBy(row => row.StatisticName)
            .Select(row => $"StatName: {row.StatisticName} Amount: {row.Value} Version: {row.Version}");

    /// <summary>A heading with its rows indented below it.</summary>
    public static string Section(string heading, IEnumerable<string> rows) => heading + NextRow + rows.JoinString(NextRow);

    public static void Write(BackendResponse response)
    {
        Log.Info(Section("Inventory response:", response.inventory.GetFriendlyRows()));
        // The pattern fails for null as well as for an empty list, so no bare heading is logged.
        if (response.rewards is { Count: > 0 })
            Log.Info(Section("Inventory rewards:", response.rewards.GetFriendlyRows()));

        if (response.duplicates is { Count: > 0 })
        {
            // One row for each friendly id: two entries of A and one of B give "ItemId: A Count:
            // 2" and "ItemId: B Count: 1".
            var counts = response.duplicates.CountBy(item => item.FriendlyId).Select(count => $"ItemId: {count.Key} Count: {count.Value}");
            Log.Error(Section("Inventory duplicates:", [response.duplicates.GetJsonStringIndented()]));
            Log.Error("Inventory duplicate counts: " + counts.JoinString(NextRow));
        }

        if (response.limitedCurrencies is { Count: > 0 })
            Log.Error(Section("Limited currencies:", [response.limitedCurrencies.GetJsonStringIndented()]));
    }
}
