/*
 * Fills the inherited plate, then writes the perk's level in the colour of its rarity. Levels
 * count from zero, so a level of 2 reads 3.
 */
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Customize.Perks;

/// <summary>A perk's name plate, which adds its level.</summary>
public sealed class NameAndRarityPerk : NameAndRarityText
{
    public required Label levelText;
    public required Label levelNumber;

    public void Init(PerkData perk)
    {
        Init(CosmeticLooks.NameOf(perk), perk.Rarity, isLocked: !perk.Owned);
        levelNumber.Text = (SkinManager.Instance.GetCurrentItemLevel(perk.Id) + 1).ToString();
        levelText.Color = levelNumber.Color = MenuVisualManager.Instance.GetRarityVisualDef(perk.Rarity).color;
    }
}
