/*
 * Fills a card with the texts, icon and category colours of an upgrade, and marks it when it is
 * chosen. Init undoes what OnClick did, so the same card can be dealt again.
 */
namespace Ringfall.Client.Hud.LevelUp;

/// <summary>One upgrade's card on a reel.</summary>
public sealed class LevelUpItem : HudComponent
{
    const float TintTime = 0.1f;

    public required Image itemIcon;
    public required Label itemLabel;

    /// <summary>Says what the upgrade does.</summary>
    public required Label selectLabel;
    public required Graphic mainBackground;
    public required Graphic bottomBackground;
    public required Node selectedCheckmark;
    public required Node selectedOutline;
    public required Color mainSelectedColor;
    public required Color secondarySelectedColor;

    public void Init(UpgradeID id)
    {
        // An upgrade that is not in the catalogue leaves the card showing what it showed before.
        if (LevelUpItemManager.Instance.GetItemData(id) is { } settings)
            Init(settings);
    }

    public void Init(LevelUpItemSettings settings)
    {
        // Tints still running from a click would paint over the colours set below.
        actionHandler.ClearActions();
        selectedOutline.Active = selectedCheckmark.Active = false;
        itemIcon.Sprite = settings.ItemIconLarge;
        itemLabel.Localized(settings.DisplayName);
        selectLabel.Localized(settings.Description);
        mainBackground.Color = settings.Category.MainColor;
        bottomBackground.Color = settings.Category.SecondaryColor;
    }

    /// <summary>Takes on the look of the chosen card.</summary>
    public void OnClick()
    {
        selectedOutline.Active = selectedCheckmark.Active = true;
        // Starts from the present colour, which Init took from the category, so the tint sets in
        // without a jump.
        actionHandler.ColorTo(mainBackground, mainBackground.Color, mainSelectedColor, TintTime, LINEAR);
        actionHandler.ColorTo(bottomBackground, bottomBackground.Color, secondarySelectedColor, TintTime, LINEAR);
        actionHandler.FadeTo(selectedOutline, 0, 1, 0.2f, SINE_IN_OUT);
        actionHandler.FadeTo(selectedCheckmark, 0, 1, 0.2f, SINE_IN_OUT);
    }
}
