namespace Ringfall.Online.Economy;

/// <summary>Anything a player can own or be given: a cosmetic, a currency, a quest, a season's pass, an unlock.</summary>
public sealed class CatalogItem
{
    public string Id { get; init; } = "";

    /// <summary>The name of a <see cref="CatalogItemType"/>.</summary>
    public string Type { get; init; } = "";

    /// <summary>One of <see cref="ContentTypes"/>.</summary>
    public string? ContentType { get; init; }

    public List<AlternateId> AlternateIds { get; init; } = [];
    public List<string> Tags { get; init; } = [];
    public PriceOptions? PriceOptions { get; init; }
    public Dictionary<string, object?>? DisplayProperties { get; init; }
    public bool? IsHidden { get; init; }
    public List<ItemReference> ItemReferences { get; init; } = [];
    public DateTime? StartDate { get; init; }
    public DateTime? EndDate { get; init; }
    public DateTime? CreationDate { get; init; }
}
