namespace Ringfall.Online.TitleData.Items;

/// <summary>The upgrade steps of one rarity. Entry n of the levels leads from level n to n + 1.</summary>
public sealed record ItemLevelConfig(
    List<string>? AllowedContentTypes, string? CurrencyItem, string Rarity, List<ItemLevelDefinition> Levels);
