namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>A kind of cosmetic that goes into slots.</summary>
public interface IUsableCosmeticsManager<T> : ICosmeticsManager<T>
    where T : BaseSkinData
{
    int MaxSelectedItems { get; }

    /// <summary>One id per slot; an empty slot has an empty one.</summary>
    List<string> SelectedItemIDs { get; }

    void EquipItem(string itemId, int slotIndex);
}
