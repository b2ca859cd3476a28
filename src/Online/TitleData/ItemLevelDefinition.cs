namespace Ringfall.Online.TitleData;

/// <summary>The copies and coins that one upgrade takes.</summary>
public sealed record ItemLevelDefinition(int Count, int Cost);
