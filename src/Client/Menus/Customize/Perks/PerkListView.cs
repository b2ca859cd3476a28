/*
 * Runs the perk tab: the slot cards, the list split into owned and locked perks, and the page for
 * choosing a slot. Init rebuilds it all by resetting the filter, which raises OptionClicked and so
 * runs OnRarityFilterChanged and LoadItems, and then selects a card. Equipping ends in Init, while
 * removing updates just the cards concerned. The perk manager's SelectedItemIDs says which perk
 * lies in which slot. OnWake must subscribe to the filter before OnEnable calls Init, or no list
 * would load.
 */
namespace Ringfall.Client.Menus.Customize.Perks;

/// <summary>The four slots, the player's other perks, and those still to be found.</summary>
public sealed class PerkListView : Component
{
    public required DropDownController rarityDropDown;
    public required IReadOnlyList<PerkButtonHelper> slotButtons;
    public required Node perkListRoot;
    public required Node perksRoot;
    public required Node lockedPerksRoot;
    public required Node lockedHeading;
    public required Func<PerkButtonHelper> perkButtonPrefab;
    public required Node sectionDivider;
    public required EquippedPerksView equippedPerksView;
    public required UpgradeResultViewController upgradeResultView;
    public required Node itemsNotificationRoot;
    public required Label itemsNotificationLabel;

    /// <summary>An equipped perk has one too, hidden until the perk leaves its slot.</summary>
    readonly List<PerkButtonHelper> _perkButtons = [];

    static IUsableCosmeticsManager<PerkData> Perks => SkinManager.Instance.PerkManager;

    /// <summary>
    /// Slots come first, so a search by ID finds the slot's card before the hidden list card of the
    /// same perk.
    /// </summary>
    IEnumerable<PerkButtonHelper> FilledButtons => slotButtons.Concat(_perkButtons).Where(button => button.Perk is not null);

    /// <param name="selectedItemId">If empty, the first perk in a slot is selected, or else the first in the list.</param>
    public void Init(string selectedItemId)
    {
        equippedPerksView.Node.Active = false;
        perkListRoot.Active = true;

        // Resetting the filter announces it, which loads the list.
        rarityDropDown.ResetSelection();
        // Has to follow the reset, which replaces the list cards and makes a selection of its own.
        // If no card has the ID, that selection stands.
        OnItemButton(FilledButtons.FirstOrDefault(button => selectedItemId == "" || button.Perk?.Id == selectedItemId));
        UpdateNotifications();
    }

    public void LoadItems(string rarityFilter)
    {
        perksRoot.DestroyChildren();
        lockedPerksRoot.DestroyChildren();
        _perkButtons.Clear();
        _perkButtons.AddRange(Perks.Filtered(rarityFilter).Select(AddButton));
        ShowSections();
        // The slots ignore the filter and show what is equipped, whatever its rarity.
        foreach (var (slot, id) in Perks.SelectedItemIDs.Index())
            slotButtons[slot].Init(Perks.GetItem(id), slot);
    }

    public void UpdateNotifications()
    {
        var ready = PerkProgress.CountReady();
        itemsNotificationRoot.Active = ready > 0;
        itemsNotificationLabel.Text = ready.ToString();
    }

    public void OnItemButton(PerkButtonHelper? button)
    {
        // Also ends here for a null button, as when the list is empty, and for a perk without a
        // rarity.
        if (button?.Perk is not { Rarity: not SkinRarity.INVALID } perk)
            return;

        if (perk.Id == "")
        {
            Log.Error("Perk button INVALID SKIN");
            return;
        }

        foreach (var other in FilledButtons)
        {
            // Compares IDs and not cards, so an equipped perk's slot card and its hidden list card
            // are both marked.
            if (other.Perk?.Id == perk.Id)
                other.SetSelected();
            else
                other.SetUnselected();
        }
    }

    public void OnEquipButton(PerkData perk)
    {
        // A locked slot has no perk either, so both conditions are needed. With slots that are
        // filled, locked, free and free the result is 2; with none free it is -1, and the player
        // chooses a slot to replace.
        var freeSlot = slotButtons.ToList().FindIndex(slot => slot is { IsSlotLocked: false, Perk: null });
        if (freeSlot >= 0)
            QuickEquip(perk, freeSlot);
        else
            OpenEquipPage(perk);
    }

    public void QuickEquip(PerkData perk, int slotIndex)
    {
        Perks.EquipItem(perk.Id, slotIndex);
        // The full reload hides the list card of the perk just equipped, shows that of a perk it
        // pushed out, and closes the slot page if it was open. It also resets the rarity filter.
        Init(perk.Id);
    }

    public void OnRemoveButton(PerkButtonHelper button)
    {
        // IndexOf gives -1 for a perk that is in no slot, and the method then stops; otherwise
        // slot holds its number.
        if (button.Perk is not { } perk || Perks.SelectedItemIDs.IndexOf(perk.Id) is not (>= 0 and var slot))
            return;

        Perks.EquipItem("", slot);
        slotButtons[slot].Init(null, slot);
        // The filter may have left the perk out of the list, and then there is no card to bring
        // back.
        if (_perkButtons.Find(listed => listed.Perk?.Id == perk.Id) is not { } returned)
            return;

        returned.Node.Active = true;
        // The card was drawn while the perk was equipped. Init redraws it unselected, and
        // SetSelected then offers use in place of remove.
        returned.Init(perk, PerkButtonHelper.InList);
        returned.SetSelected();
        // Comes last, since it reads whether the returned card is active.
        ShowSections();
    }

    public void OnRarityFilterChanged(string rarityFilter)
    {
        LoadItems(rarityFilter);
        // The first card may be the hidden one of an equipped perk; the match by ID then marks its
        // slot.
        OnItemButton(_perkButtons.FirstOrDefault());
    }

    public void OnPerkUpgraded(string perkId)
    {
        UpdateNotifications();
        if (Perks.GetItem(perkId) is not { } perk)
            return;

        upgradeResultView.Init(perk);
        upgradeResultView.Node.Active = true;
        SoundManager.Instance.PlayMenuSound(MenuSounds.Upgrade);
    }

    public void OnInfoButton() => OpenEquipPage(null);

    protected override void OnWake()
    {
        SkinManager.Instance.ItemUpgraded += OnPerkUpgraded;
        rarityDropDown.OptionClicked += OnRarityFilterChanged;
        // The slot cards stay for the life of the view, so they are wired once. List cards are new
        // with each load, and AddButton wires them.
        foreach (var slot in slotButtons)
        {
            slot.itemButton.Clicked += () => OnItemButton(slot);
            slot.removeButton.Clicked += () => OnRemoveButton(slot);
        }
    }

    protected override void OnEnable() => Init("");

    /// <summary>
    /// Closing the page lets its own OnDisable bring back the parts of the screen that it hid.
    /// </summary>
    protected override void OnDisable() => equippedPerksView.Node.Active = false;

    protected override void OnDestroy() => SkinManager.Current?.ItemUpgraded -= OnPerkUpgraded;

    PerkButtonHelper AddButton(PerkData perk)
    {
        var button = perkButtonPrefab();
        button.Init(perk, PerkButtonHelper.InList);
        button.itemButton.Named(perk.Id).Clicked += () => OnItemButton(button);
        button.useButton.Clicked += () => OnEquipButton(perk);
        button.Node.Active = !Perks.IsCosmeticEquipped(perk.Id);
        return (perk.Owned ? perksRoot : lockedPerksRoot).AddChild(button);
    }

    void ShowSections()
    {
        // Hidden cards do not count: when all listed perks that the player owns are in slots, the
        // section and its divider disappear.
        sectionDivider.Active = perksRoot.Active = _perkButtons.Any(button => button is { IsLocked: false, Node.Active: true });
        lockedHeading.Active = _perkButtons.Any(button => button.IsLocked);
    }

    void OpenEquipPage(PerkData? perk)
    {
        perkListRoot.Active = false;
        // Enabled before Init, so that OnEnable has noted the tile's resting place before a flight
        // can start.
        equippedPerksView.Node.Active = true;
        equippedPerksView.Init(perk);
    }
}
