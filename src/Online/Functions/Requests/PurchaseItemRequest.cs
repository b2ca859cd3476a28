namespace Ringfall.Online.Functions.Requests;

/// <summary>Buys a catalog item, named by its catalog id.</summary>
public sealed class PurchaseItemRequest : AppVersionRequest
{
    public int PriceIndex { get; init; }
    public int Amount { get; init; } = 1;
    public required string ItemId { get; init; }
}
