/*
 * Draws a perk's card and switches it between unselected, with a progress bar, and selected, with
 * the buttons that suit the perk. Init stores the perk and slot, draws them and ends unselected;
 * SetSelected and SetUnselected then work from what it stored. The card opens the upgrade and
 * unlock popups itself, while PerkListView wires up selecting, using and removing. After an
 * upgrade the card with that perk draws itself anew.
 */
using Ringfall.Client.Menus.Shop.Reveals;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Customize.Perks;

/// <summary>A perk's card, in the list or as one of the slots. When it is selected, its actions take the place of its progress.</summary>
public sealed class PerkButtonHelper : Component
{
    /// <summary>
    /// Slot numbers start at 0, so -1 cannot be mistaken for one.
    /// </summary>
    public const int InList = -1;

    public required Image background;
    public required Node slotBackground;
    public required Image perkIcon;
    public required Label nameLabel;
    public required Node upgradeBorder;
    public required Node upgradeIcon;
    public required (Color Front, Color Back) barColors;
    public required (Color Front, Color Back) upgradeBarColors;
    public required (Color Front, Color Back) lockedBarColors;
    public required Material shineMaterial;
    public required Node filledItemRoot;
    public required Node slotEmptyRoot;
    public required Node slotLockedRoot;
    public required Node levelRoot;
    public required Label levelLabel;
    public required Node bottomStripRoot;
    public required Node lockIcon;
    public required Button itemButton;
    public required Button unlockButton;
    public required Node selectionRoot;
    public required Node buttonsBackground;
    public required Button infoButton;
    public required Button useButton;
    public required Button upgradeButton;
    public required Button removeButton;
    public required Slider progressSlider;
    public required Label progressLabel;
    public required Label progressLabelMaxLevel;
    public required Graphic progressBarBack;
    public required Graphic progressBarFront;
    public required Node bottomProgressRoot;
    public required Node bottomLockedRoot;
    public required IReadOnlyList<Sprite> raritySprites;

    int _slot = InList;

    /// <summary>Null for a slot that is empty or locked.</summary>
    public PerkData? Perk { get; private set; }

    /// <summary>
    /// False without a perk as well, so an empty slot does not count as a locked perk.
    /// </summary>
    public bool IsLocked => Perk is { Owned: false };

    public bool IsUpgradeReady => Perk is { } perk && PerkProgress.Of(perk).IsReady;

    /// <summary>
    /// A list card answers false without asking SkinManager, since its -1 is not a slot.
    /// </summary>
    public bool IsSlotLocked => _slot != InList && Skins.IsItemSlotLocked(_slot);

    static SkinManager Skins => SkinManager.Instance;

    public void Init(PerkData? perk, int slotIndex)
    {
        _slot = slotIndex;
        var isSlotLocked = IsSlotLocked;
        // A locked slot drops any perk passed in, so the steps below have three cases to tell
        // apart: locked, empty and filled.
        Perk = isSlotLocked ? null : perk;
        slotBackground.Active = slotIndex != InList;
        slotLockedRoot.Active = isSlotLocked;
        slotEmptyRoot.Active = Perk is null && !isSlotLocked;
        // The strip holds a perk's progress or the progress towards unlocking the slot, so only an
        // empty slot goes without it.
        bottomStripRoot.Active = !slotEmptyRoot.Active;
        // Without a perk there is nothing to select, so the card's button is off too.
        filledItemRoot.Active = itemButton.Enabled = Perk is not null;
        // Only ShowPerk turns these on again. Without the reset, a slot whose perk was removed
        // would keep its level or upgrade icon.
        levelRoot.Active = upgradeIcon.Active = false;

        if (Perk is not null)
            ShowPerk(Perk, PerkProgress.Of(Perk));
        else if (isSlotLocked)
            ShowProgress(Skins.OwnedSkinCount, Skins.SkinsToUnlock(_slot), lockedBarColors, isMaxLevel: false);

        // A redraw loses the selection, so a caller that wants the card selected must call
        // SetSelected afterwards.
        SetUnselected();
    }

    public void SetSelected()
    {
        if (Perk is not { } perk)
            return;

        var (isReady, isEquipped) = (IsUpgradeReady, Skins.PerkManager.IsCosmeticEquipped(perk.Id));
        selectionRoot.Active = true;
        buttonsBackground.Active = perk.Owned;
        // Info and upgrade open the same popup, so only one of them is offered. An owned perk that
        // is equipped and ready, for example, shows remove and upgrade, but neither info nor use.
        infoButton.Node.Active = perk.Owned && !isReady;
        useButton.Node.Active = perk.Owned && !isEquipped;
        removeButton.Node.Active = isEquipped;
        upgradeButton.Node.Active = upgradeBorder.Active = isReady;
        bottomLockedRoot.Active = !perk.Owned;
        bottomProgressRoot.Active = false;
    }

    public void SetUnselected()
    {
        selectionRoot.Active = upgradeBorder.Active = bottomLockedRoot.Active = false;
        bottomProgressRoot.Active = true;
        lockIcon.Active = IsLocked;
    }

    public void OnUpgradeButton()
    {
        if (Perk is { } perk)
            PopupManager.Instance.OpenPopup<UpgradeItemPopup>(UpgradeItemPopup.Address, popup => popup.SetData(perk));
    }

    /// <summary>
    /// The popup gets the same two numbers as the bar of a locked slot: the skins owned and the
    /// skins that the slot asks for.
    /// </summary>
    public void OnUnlockButton() => PopupManager.Instance.OpenPopup<LockedItemPopup>(
        LockedItemPopup.Address, popup => popup.SetData(Skins.OwnedSkinCount, Skins.SkinsToUnlock(_slot)));

    public void OnPerkUpgraded(string perkId)
    {
        // Each card hears of every upgrade and must pick out its own. The perk is fetched again by
        // ID, and the card keeps its slot.
        if (Perk?.Id == perkId)
            Init(Skins.PerkManager.GetItem(perkId), _slot);
    }

    protected override void OnWake()
    {
        Skins.ItemUpgraded += OnPerkUpgraded;
        infoButton.Clicked += OnUpgradeButton;
        upgradeButton.Clicked += OnUpgradeButton;
        unlockButton.Clicked += OnUnlockButton;
    }

    /// <summary>
    /// List cards are destroyed whenever the list is loaded, while the manager lives on and would
    /// go on calling them. Current may be null by then, hence the check.
    /// </summary>
    protected override void OnDestroy() => SkinManager.Current?.ItemUpgraded -= OnPerkUpgraded;

    void ShowPerk(PerkData perk, PerkProgress progress)
    {
        background.Sprite = raritySprites.For(perk.Rarity);
        // Null takes the shine off a card that showed a perk of the highest level before.
        background.Material = progress.IsMaxLevel ? shineMaterial : null;
        PendingIcon.Load(perkIcon, perk.Icon);
        nameLabel.Text = CosmeticLooks.NameOf(perk);
        levelLabel.Text = (progress.Level + 1).ToString();
        // A perk that is ready shows the upgrade icon in place of its level.
        levelRoot.Active = perk.Owned && !progress.IsReady;
        upgradeIcon.Active = progress.IsReady;

        // A perk not owned gets an empty bar, 0/1, and one at the highest level a full bar, 1/1.
        // In between the copies count: 3 copies of 10 required give 3/10.
        var (copies, required) = !perk.Owned ? (0, 1) : progress.IsMaxLevel ? (1, 1) : (progress.Copies, progress.RequiredCopies);
        ShowProgress(copies, required, progress.IsReady ? upgradeBarColors : barColors, progress.IsMaxLevel);
    }

    void ShowProgress(int count, int required, (Color Front, Color Back) colors, bool isMaxLevel)
    {
        // Writes the count even at the highest level, where the label for that level is shown in
        // its place.
        progressSlider.ShowCount(progressLabel, count, required);
        (progressBarFront.Color, progressBarBack.Color) = colors;
        (progressLabel.Node.Active, progressLabelMaxLevel.Node.Active) = (!isMaxLevel, isMaxLevel);
    }
}
