/*
 * Shows one held upgrade as an icon over its category's glow colour; Init has to run before
 * PerksUI can find the item by Perk and raise or lower its Count.
 */
using Ringfall.Client.Hud.LevelUp;

namespace Ringfall.Client.Hud.Perks;

/// <summary>One upgrade on the perk strip, with how often it is held.</summary>
public sealed class PerkItem : Component
{
    public required Image icon;
    public required Graphic background;
    public required Label countLabel;

    public UpgradeID Perk { get; private set; }

    public int Count { get; private set; }

    public void Init(UpgradeID perk)
    {
        Perk = perk;
        SetCount(1);
        if (LevelUpItemManager.Instance.GetItemData(perk) is not { } data)
            return;

        icon.Sprite = data.ItemIconSmall;
        background.Color = data.Category.GlowColor;
    }

    public void SetCount(int count)
    {
        Count = count;
        countLabel.Text = $"x{count}";
        // A single copy goes without a number: 1 hides the label, 2 shows "x2".
        countLabel.Node.Active = count > 1;
    }
}
