namespace Ringfall.Client.Telemetry.Tools.Authoring;

/// <summary>A designer's note of one loot area's table and limits.</summary>
public sealed class LootAreaHelper : Component
{
    public const int DefaultMaxLootBoxCount = 100;
    public const int DefaultMaxEpicLootBoxCount = 1;

    public AssetRefLootConfig lootConfig;
    public int maxLootBoxCount = DefaultMaxLootBoxCount;
    public int maxEpicLootBoxCount = DefaultMaxEpicLootBoxCount;
}
