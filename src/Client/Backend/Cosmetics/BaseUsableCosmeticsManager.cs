/*
 * Stores a fixed number of slots as one string array under the subclass's key. Equipping reads the
 * whole array, replaces one entry and writes it back, saving only if the write reports success.
 */
namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>Keeps the slots of a kind of cosmetic in the settings.</summary>
public abstract class BaseUsableCosmeticsManager<TData, TDefinition>
    : BaseCosmeticsManager<TData, TDefinition>, IUsableCosmeticsManager<TData>
    where TData : BaseSkinData, new()
    where TDefinition : SharedRarityItemDefinition
{
    public abstract int MaxSelectedItems { get; }

    public List<string> SelectedItemIDs => SaveManager.Instance.GetStringArray(SelectedSkinKey, MaxSelectedItems);

    /// <summary>An empty slot's id has no record.</summary>
    public override TData? GetItem(string? skinID) => string.IsNullOrEmpty(skinID) ? null : base.GetItem(skinID);

    /// <summary>
    /// slotIndex counts from 0 and must stay below MaxSelectedItems: 0 to 3 for a kind with four
    /// slots.
    /// </summary>
    public void EquipItem(string itemId, int slotIndex)
    {
        var slots = SelectedItemIDs;
        slots[slotIndex] = itemId;
        if (SaveManager.Instance.TrySetStringArray(SelectedSkinKey, slots))
            SaveManager.Instance.Save();
    }

    public override bool IsCosmeticEquipped(string cosmeticId) => SelectedItemIDs.Contains(cosmeticId);
}
