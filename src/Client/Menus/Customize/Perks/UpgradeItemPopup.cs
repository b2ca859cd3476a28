/*
 * Fills a popup with a perk's present effect, its count of copies and the coin price of its next
 * level. SetData reads the progress once, passes it to ShowCopies and ShowCost, then slides the
 * currency widget in. OnWake has to store the widget's resting place before that, since both ends
 * of the slide are reckoned from it. OnUpgradeButton hands the stored perk to SkinManager and then
 * closes the popup.
 */
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Customize.Perks;

/// <summary>What a perk does now, and what its next level takes in copies and coins.</summary>
public sealed class UpgradeItemPopup : Component
{
    public const string Address = "UpgradeItemPopup";

    const float SlideDelay = 0.3f;
    const float SlideSeconds = 0.35f;

    static readonly Vector2 OffScreen = new(1000, 0);

    public required NameAndRarityPerk nameAndRarity;
    public required Node upgradeRoot;
    public required Node maxLevelRoot;
    public required Widget currenciesRoot;
    public required Label currenciesCoinLabel;
    public required Color insufficientCurrencyColor;
    public required Node insufficientCurrencyTooltip;
    public required Node insufficientItemsTooltip;
    public required Label progressLabel;
    public required Slider progressSlider;
    public required Label descriptionLabel;
    public required Label nextLevelLabel;
    public required Label upgradeCostLabel;
    public required Image thumbnail;
    public required Button upgradeButton;

    readonly ActionHandler actionHandler = new();
    PerkData? _perk;
    Vector2 _currenciesDefaultPosition;

    public void SetData(PerkData perk)
    {
        _perk = perk;
        var progress = PerkProgress.Of(perk);
        var effect = PerkHelper.GetPerkDescriptionValue(PerkHelper.Convert(perk.Id), progress.Level);
        descriptionLabel.Text = Terms.Format(perk.FullDescription, $"<color=#00AA00>{effect}</color>");
        nameAndRarity.Init(perk);
        PendingIcon.Load(thumbnail, perk.Icon);
        ShowCopies(perk, progress);
        ShowCost(progress);

        // Starts 1000 units to the side of the stored place, not of the current one, so a second
        // call in mid-slide can't shift where the widget comes to rest.
        currenciesRoot.AnchoredPosition = _currenciesDefaultPosition + OffScreen;
        // Drops a slide left from an earlier call, which would otherwise move the same widget
        // alongside the new one.
        actionHandler.ClearActions();
        actionHandler.Delay(SlideDelay).MoveTo(currenciesRoot, _currenciesDefaultPosition, SlideSeconds, SINE_IN_OUT);
    }

    public void OnUpgradeButton()
    {
        if (_perk is not null)
            SkinManager.Instance.UpgradeItem(_perk.Id);

        PopupManager.Instance.ClosePopup(Address);
    }

    public void OnCloseButton() => PopupManager.Instance.CloseAllPopups();

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnWake() => _currenciesDefaultPosition = currenciesRoot.AnchoredPosition;

    void ShowCopies(PerkData perk, PerkProgress progress)
    {
        // At the top level there is no next step, so the last one stands for both numbers: 50 of
        // 50 fills the bar and keeps the tooltip for missing copies off.
        var lastStep = SkinManager.Instance.GetNextLevelItemRequirement(progress.Level - 1, perk.Rarity);
        var (copies, required) = progress.IsMaxLevel ? (lastStep, lastStep) : (progress.Copies, progress.RequiredCopies);
        progressSlider.ShowCount(progressLabel, copies, required);
        (upgradeRoot.Active, maxLevelRoot.Active) = (!progress.IsMaxLevel, progress.IsMaxLevel);
        // Levels count from 0, so level 0 is shown to players as 1 and its next as 2.
        nextLevelLabel.Text = (progress.Level + 2).ToString();
        insufficientItemsTooltip.Active = copies < required;
    }

    void ShowCost(PerkProgress progress)
    {
        var coins = PlayFabHelper.Instance.GetItemCountInInventory(Currencies.Coins);
        var isShort = coins < progress.Cost;
        (currenciesCoinLabel.Text, upgradeCostLabel.Text) = (coins.ToString(), progress.Cost.ToString());
        currenciesCoinLabel.Color = upgradeCostLabel.Color = isShort ? insufficientCurrencyColor : Color.White;
        insufficientCurrencyTooltip.Active = isShort;
        // Coins equal to the price are enough: 100 against 100 is not short.
        upgradeButton.Interactable = progress.IsReady && !isShort;
    }
}
