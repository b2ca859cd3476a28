/*
 * Fills the owned and locked lists of cosmetics and passes clicks on to the kind at hand.
 * LoadItems runs on enabling and again whenever a dropdown option is clicked, replacing the
 * buttons and the skinButtons index together. Clicking a button updates the highlights, then calls
 * OnItemSelected; its use button calls OnUseButton. Subclasses supply the manager and both
 * reactions.
 */
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>Lists one kind of cosmetic: the player's own first, then the rest. It is built afresh, unfiltered, whenever it opens.</summary>
public abstract class BaseCosmeticsView<T> : Component where T : BaseSkinData
{
    public required CosmeticList list;

    readonly Dictionary<string, SkinButtonHelper> skinButtons = [];

    protected abstract ICosmeticsManager<T> ItemManager { get; }

    public abstract void OnUseButton(string skinID, bool isLocked);

    public void OnItemButton(string skinID, bool isLocked)
    {
        if (string.IsNullOrEmpty(skinID) || ItemManager.GetItem(skinID) is not { } item)
        {
            Log.Error("skin button INVALID SKIN");
            return;
        }

        // An item of INVALID rarity leaves the highlights alone but is still passed to
        // OnItemSelected.
        if (item.Rarity != SkinRarity.INVALID)
        {
            // Every button is reset first, so at most one ends up selected; each reset still
            // passes on whether its item is equipped.
            foreach (var (id, button) in skinButtons)
                button.SetUnselected(ItemManager.IsCosmeticEquipped(id));

            skinButtons.GetValueOrDefault(skinID)
                ?.SetSelected(!isLocked, ItemManager.IsCosmeticEquipped(skinID), multiSelect: ItemManager is IUsableCosmeticsManager<T>);
        }

        OnItemSelected(item, isLocked);
    }

    public virtual void LoadItems(string rarityFilter)
    {
        Log.Info("LOAD SKINS, RARITY: " + rarityFilter);
        list.skinRoot.DestroyChildren();
        list.lockedSkinsRoot.DestroyChildren();
        // The index must go with the buttons it points to, or OnItemButton would restyle destroyed
        // ones whose items are now filtered out.
        skinButtons.Clear();

        var skinDatas = ItemManager.Filtered(rarityFilter);
        foreach (var item in skinDatas)
            skinButtons[item.skinID] = AddButton(item, isLocked: !item.Owned);

        // Both counts cover the filtered items only: 3 owned among 8 that match reads 3/8.
        var owned = skinDatas.Count(item => item.Owned);
        list.skinRoot.AddChild(list.moreSkinsPrefab());
        list.lockedHeading.Active = owned < skinDatas.Count;
        list.skinCount.Text = $"{owned}<color=#A6A8B8><size=28>/{skinDatas.Count}</size></color>";
    }

    protected abstract void OnItemSelected(T item, bool isLocked);

    protected override void OnEnable()
    {
        list.skinDropDown.ResetSelection();
        LoadItems(list.skinDropDown.CurrentSelectionStr);
        list.skinDropDown.OptionClicked += LoadItems;
    }

    protected override void OnDisable() => list.skinDropDown.OptionClicked -= LoadItems;

    SkinButtonHelper AddButton(T item, bool isLocked)
    {
        var button = (isLocked ? list.lockedSkinsRoot : list.skinRoot).AddChild(list.skinButtonPrefab().Named(item.skinID));
        button.Does(() => OnItemButton(item.skinID, isLocked));
        button.useButton.Clicked += () => OnUseButton(item.skinID, isLocked);
        button.bg.Sprite = list.raritySprites.For(item.Rarity);
        button.nameLabel.Text = CosmeticLooks.NameOf(item);
        button.SetLocked(isLocked);
        button.SetUnselected(ItemManager.IsCosmeticEquipped(item.skinID));
        PendingIcon.Load(button.skinIcon, item.Icon);
        return button;
    }
}
