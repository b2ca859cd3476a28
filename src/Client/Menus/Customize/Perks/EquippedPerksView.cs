/*
 * Shows the perk slots, either to look at or to choose one for a waiting perk. In the second case
 * a click on an unlocked slot flies the perk's tile there, and the landing calls
 * PerkListView.QuickEquip, which stores the choice and closes this page. Enabling the page hides
 * the rest of the screen, and disabling it brings that back. The page has to be enabled before
 * Init is called, as OnEnable notes where the tile rests.
 */
using Ringfall.Client.Menus.Stage;
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Customize.Perks;

/// <summary>The four slots with what each perk does: as an overview, or to choose the slot that a perk is to take over.</summary>
public sealed class EquippedPerksView : Component
{
    public required float equipAnimationLength;
    public required IReadOnlyList<PerkElement> perkSlots;
    public required Node previewTitle;
    public required Node sidePanelRoot;
    public required Node previewPanelRoot;
    public required Node itemListRoot;
    public required Node menuTitleRoot;
    public required Node equipOverlay;
    public required IReadOnlyList<PerkEquipButton> equipButtons;
    public required Widget selectedItem;
    public required Image selectedItemIcon;
    public required Image selectedItemBackground;
    public required Label selectedItemLevel;
    public required Node equipTooltip;
    public required IReadOnlyList<Sprite> raritySprites;

    readonly ActionHandler actionHandler = new();
    /// <summary>
    /// The perk that waits for a slot. It is null in the overview, where OnEquipButton therefore
    /// does nothing.
    /// </summary>
    PerkData? _perk;
    Vector2 _defaultSelectedItemPosition;

    static SkinManager Skins => SkinManager.Instance;

    PerkListView? PerkListView => GetInParents<PerkListView>();

    /// <param name="perk">Null for the overview.</param>
    public void Init(PerkData? perk)
    {
        // An ID's position in SelectedItemIDs is its slot number, so perkSlots must be in the same
        // order and no shorter.
        foreach (var (slot, id) in Skins.PerkManager.SelectedItemIDs.Index())
            perkSlots[slot].Init(Skins.PerkManager.GetItem(id), slot);

        _perk = perk;
        (previewTitle.Active, equipOverlay.Active) = (perk is null, perk is not null);
        if (perk is not null)
            OfferSlots(perk);

        BackgroundRenderingController.Current?.OnStateChanged(perk is null ? StageViews.ItemEquipped : StageViews.ItemEquip);
    }

    public void OnEquipButton(int slotIndex)
    {
        if (_perk is { } perk && !Skins.IsItemSlotLocked(slotIndex))
            PLayEquipAnimation(slotIndex, () => PerkListView?.QuickEquip(perk, slotIndex));
    }

    public void PLayEquipAnimation(int slotIndex, System.Action onComplete)
    {
        // With the targets gone, no second slot can be clicked while the tile is in the air.
        ShowTargets(false);
        actionHandler.MoveTo(selectedItem, equipButtons[slotIndex].itemPosition.Position, equipAnimationLength, WORLD_POSITION, SINE_IN_OUT)
            .Call(onComplete);
    }

    /// <summary>
    /// Init closes this page and shows the list with its default selection.
    /// </summary>
    public void OnBackButton() => PerkListView?.Init("");

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        ShowRestOfScreen(false);
        _defaultSelectedItemPosition = selectedItem.AnchoredPosition;
    }

    protected override void OnDisable()
    {
        // A flight that was cut short must not land when the page next opens.
        actionHandler.ClearActions();
        // The flight leaves the tile on a slot, and the next OnEnable would take that for its
        // resting place.
        selectedItem.AnchoredPosition = _defaultSelectedItemPosition;
        ShowRestOfScreen(true);
        BackgroundRenderingController.Current?.OnStateChanged(StageViews.Items);
    }

    void OfferSlots(PerkData perk)
    {
        selectedItemBackground.Sprite = raritySprites.For(perk.Rarity);
        // Levels count from zero but are shown from one, so a level of 0 reads 1.
        selectedItemLevel.Text = (Skins.GetCurrentItemLevel(perk.Id) + 1).ToString();
        PendingIcon.Load(selectedItemIcon, perk.Icon);
        // Needed each time, since an earlier flight has left the targets hidden.
        ShowTargets(true);
        // A locked slot gets a target too, which shows the lock; OnEquipButton is what turns the
        // click down.
        foreach (var (slot, target) in equipButtons.Index())
            target.Init(Skins.IsItemSlotLocked(slot));
    }

    void ShowTargets(bool isShown)
    {
        equipTooltip.Active = isShown;
        foreach (var target in equipButtons)
            target.button.Active = isShown;
    }

    void ShowRestOfScreen(bool isShown) =>
        menuTitleRoot.Active = sidePanelRoot.Active = previewPanelRoot.Active = itemListRoot.Active = isShown;
}
