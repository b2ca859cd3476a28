namespace Ringfall.Online.TitleData.Items;

/// <summary>For each perk slot, how many skins the player must own to use it.</summary>
public sealed record ItemSlotsConfig(List<int> SkinsToUnlock);
