/*
 * Fills a tile with an upgrade's icon and category colour. It keeps the upgrade's ItemType, which
 * LevelUpItemView compares with the chosen one to decide which tile to mark.
 */
using Ringfall.Client.Hud.LevelUp;

namespace Ringfall.Client.Menus.Customize.LevelUps;

/// <summary>An upgrade's tile, in the colour of its category.</summary>
public sealed class LevelUpItemButtonHelper : Component
{
    public required Image background;
    public required Image icon;
    public required Node selection;
    public required Sprite attackItemBackground;
    public required Sprite defenceItemBackground;
    public required Sprite activeItemBackground;

    public UpgradeID ItemType { get; private set; }

    public void Init(LevelUpItemSettings item)
    {
        ItemType = item.ItemType;
        icon.Sprite = item.ItemIconLarge;
        // A category other than these three keeps the sprite that the background already has.
        background.Sprite = item.ItemCategory switch
        {
            LevelUpCategory.ATTACK => attackItemBackground,
            LevelUpCategory.DEFENCE => defenceItemBackground,
            LevelUpCategory.ITEM => activeItemBackground,
            _ => background.Sprite,
        };

        // A new tile starts unmarked, until the grid selects one.
        SetSelected(false);
    }

    public void SetSelected(bool isSelected) => selection.Active = isSelected;
}
