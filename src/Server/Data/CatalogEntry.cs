namespace Ringfall.Server.Data;

/// <summary>A catalog item as a designer writes it, with friendly ids throughout.</summary>
sealed record CatalogEntry
{
    public required string Id { get; init; }
    public string ContentType { get; init; } = "";
    public SkinRarity? Rarity { get; init; }

    /// <summary>Amounts that are paid together; an item without a price is not for sale.</summary>
    public List<ItemPrice>? Price { get; init; }

    public List<ItemPrice> Contains { get; init; } = [];
    public DateTime? StartDate { get; init; }
    public Dictionary<string, object?>? Properties { get; init; }

    /// <summary>A player can own only one of these.</summary>
    public bool IsUnique => ContentType is ContentTypes.Skin or ContentTypes.Glider or ContentTypes.Emote or ContentTypes.Unlock;

    public T PropertiesAs<T>() => BackendJson.Convert<T>(Properties) ?? throw new InvalidDataException($"{Id} has no properties.");
}
