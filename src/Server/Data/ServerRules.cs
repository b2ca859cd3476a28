namespace Ringfall.Server.Data;

/// <summary>The numbers that only the server needs, from data/server/rules.json.</summary>
sealed record ServerRules
{
    public required CountryCode DefaultCountry { get; init; }
    public required List<ItemPrice> StartingInventory { get; init; }
    public required List<Refill> Refills { get; init; }
    public required List<DuplicateSkinDefinition> Duplicates { get; init; }

    /// <summary>How likely a perk of each rarity is when "ITEMS" are drawn.</summary>
    public required Dictionary<SkinRarity, int> PerkWeights { get; init; }

    public required int SeasonDays { get; init; }
    public required int NameChangesPerDay { get; init; }
    public required MatchRules Match { get; init; }
}
