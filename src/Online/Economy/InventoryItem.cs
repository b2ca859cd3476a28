namespace Ringfall.Online.Economy;

/// <summary>What a player holds of one catalog item, or, as a reward, what was just gained of it.</summary>
public sealed class InventoryItem
{
    public string Id { get; init; } = "";
    public string? Type { get; init; }
    public int? Amount { get; init; }
    public Dictionary<string, object?>? DisplayProperties { get; init; }
    public DateTime? ExpirationDate { get; init; }
}
