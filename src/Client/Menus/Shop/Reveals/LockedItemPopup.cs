/*
 * Fills a progress bar, a count and a sentence from the two numbers given to SetData; either
 * button closes the popups, and one of them then follows the shop link.
 */
namespace Ringfall.Client.Menus.Shop.Reveals;

/// <summary>Says how many more skins a locked perk slot needs, and offers the way to the shop.</summary>
public sealed class LockedItemPopup : Component
{
    public const string Address = "LockedItemPopup";

    public required Label skinProgressLabel;
    public required Slider skinProgressSlider;
    public required MenuLink shopMenuLink;
    public required LocalizedText mainTextLocalization;

    public void SetData(int currentSkinCount, int requiredSkinCount)
    {
        (skinProgressSlider.Min, skinProgressSlider.Max, skinProgressSlider.Value) = (0, requiredSkinCount, currentSkinCount);
        skinProgressLabel.Text = $"{currentSkinCount}/{requiredSkinCount}";
        // The sentence keeps its own term and is given the number still missing: with 3 skins out
        // of 5 it gets 2.
        mainTextLocalization.Show(mainTextLocalization.Term, requiredSkinCount - currentSkinCount);
    }

    public void OnGetMoreButton()
    {
        PopupManager.Instance.CloseAllPopups();
        shopMenuLink.ActivateLink();
    }

    public void OnCloseButton() => PopupManager.Instance.CloseAllPopups();
}
