using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Customize.Perks;

/// <summary>One slot in the overview: its card, and beside it the perk's name and effect, or why there is none.</summary>
public sealed class PerkElement : Component
{
    public required Node equippedRoot;
    public required Node lockedRoot;
    public required Node emptyRoot;
    public required PerkButtonHelper item;
    public required Label description;
    public required Label nameLabel;

    public void Init(PerkData? data, int slotIndex)
    {
        item.Init(data, slotIndex);
        lockedRoot.Active = item.IsSlotLocked;
        equippedRoot.Active = item.Perk is not null;
        emptyRoot.Active = !lockedRoot.Active && !equippedRoot.Active;
        if (data is null)
            return;

        description.Localized(data.ShortDescription);
        nameLabel.Text = CosmeticLooks.NameOf(data);
    }
}
