/*
 * Builds one tile for each upgrade when it wakes, and selects the first whenever it is enabled. A
 * click on a tile runs OnItemButton, which moves the mark and hands the upgrade's details to
 * selectedView. The tiles are built once, so OnEnable relies on OnWake having run.
 */
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Customize.LevelUps;

/// <summary>A grid of every upgrade that a level in a match can bring.</summary>
public sealed class LevelUpItemView : Component
{
    public required Node itemsRoot;
    public required Func<LevelUpItemButtonHelper> itemButtonPrefab;
    public required Label ownedCountLabel;
    public required SelectedCosmeticView selectedView;
    public required Node infoWindowRoot;

    readonly List<LevelUpItemButtonHelper> itemButtons = [];

    public void OnItemButton(UpgradeID item)
    {
        // An ID without data leaves the present selection as it is. OnEnable passes NONE when
        // there are no tiles.
        if (LevelUpItemManager.Instance.GetItemData(item) is not { } details)
            return;

        foreach (var button in itemButtons)
            button.SetSelected(button.ItemType == item);

        selectedView.SetSelectedPerk(details);
    }

    public void OnInfoButton()
    {
        BackgroundRenderingController.Current?.OnStateChanged(StageViews.ItemInfo);
        infoWindowRoot.Active = true;
    }

    protected override void OnWake() => LoadItems();

    protected override void OnEnable() => OnItemButton(itemButtons.FirstOrDefault()?.ItemType ?? UpgradeID.NONE);

    void LoadItems()
    {
        foreach (var item in LevelUpItemManager.Instance.AllItems)
        {
            var button = itemsRoot.AddChild(itemButtonPrefab().Named(item.ItemType.ToString())).Does(() => OnItemButton(item.ItemType));
            button.Init(item);
            itemButtons.Add(button);
        }

        // Counts the tiles, and so everything in AllItems; ownership is not looked at.
        ownedCountLabel.Text = itemButtons.Count.ToString();
    }
}
