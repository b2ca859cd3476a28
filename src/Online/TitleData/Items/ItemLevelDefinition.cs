namespace Ringfall.Online.TitleData.Items;

/// <summary>The copies and coins that one upgrade takes.</summary>
public sealed record ItemLevelDefinition(int Count, int Cost);
