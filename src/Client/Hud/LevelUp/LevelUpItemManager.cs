/*
 * Joins two lists of upgrades and finds entries by a plain search, giving null when nothing fits.
 */
namespace Ringfall.Client.Hud.LevelUp;

/// <summary>The catalogue of upgrades, for the HUD and for the menu.</summary>
public sealed class LevelUpItemManager : MonoSingleton<LevelUpItemManager>
{
    public required IReadOnlyList<LevelUpItemSettings> UltimateItems { get; init; }

    public required IReadOnlyList<LevelUpItemSettings> CommonItems { get; init; }

    /// <summary>
    /// Built anew on each read, so adding to the result does not change the catalogue.
    /// </summary>
    public List<LevelUpItemSettings> AllItems => [.. UltimateItems, .. CommonItems];

    public LevelUpItemSettings? GetItemData(UpgradeID type) =>
        CommonItems.Concat(UltimateItems).FirstOrDefault(item => item.ItemType == type);

    /// <summary>
    /// Categories have no list of their own: the data comes from the first upgrade that carries the
    /// category.
    /// </summary>
    public LevelUpCategoryData? GetItemCategoryData(LevelUpCategory category) =>
        AllItems.Find(item => item.ItemCategory == category)?.Category;
}
