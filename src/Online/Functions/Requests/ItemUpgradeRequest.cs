namespace Ringfall.Online.Functions.Requests;

/// <summary>Raises an item, named by its friendly id, by one level.</summary>
public sealed class ItemUpgradeRequest : AppVersionRequest
{
    public required string ItemId { get; init; }
}
