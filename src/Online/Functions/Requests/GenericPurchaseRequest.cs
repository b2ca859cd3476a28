namespace Ringfall.Online.Functions.Requests;

/// <summary>Buys one of the shop's offers.</summary>
public sealed class GenericPurchaseRequest : AppVersionRequest
{
    public required string ConfigID { get; init; }
}
