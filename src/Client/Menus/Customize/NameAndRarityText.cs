/*
 * Writes an item's name, lock and rarity on the plate, taking the rarity's colours and text from
 * MenuVisualManager.
 */
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Customize;

/// <summary>The plate that names an item and its rarity.</summary>
public class NameAndRarityText : Component
{
    public required Node selectedLockedIcon;
    public required Label selectedRarity;
    public required Graphic selectedRarityBG;
    public required Label selectedName;

    public void Init(string name, SkinRarity rarity, bool isLocked)
    {
        selectedName.Text = name;
        selectedLockedIcon.Active = isLocked;
        // An item without a rarity changes only the name and the lock; the rarity label and its
        // colours stay as they were.
        if (rarity == SkinRarity.INVALID)
            return;

        var look = MenuVisualManager.Instance.GetRarityVisualDef(rarity);
        selectedRarityBG.Color = look.color;
        (selectedRarity.Text, selectedRarity.Color) = (RewardTexts.Capitals(look.rarityID), look.textColor);
    }
}
