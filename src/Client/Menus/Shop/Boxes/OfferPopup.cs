/*
 * Dresses a shop popup by offer ID and hands its buy click to a callback given from outside, so
 * the purchase itself is not made here.
 */
namespace Ringfall.Client.Menus.Shop.Boxes;

/// <summary>What the popups of the shop share: colours for each offer, a price, and a button that buys.</summary>
public abstract class OfferPopup : Component
{
    public required UIGradientDirectional outlineGradient;
    public required UIGradientDirectional bgGradient;
    public required Image shine;
    public required IReadOnlyList<PopupColorScheme> colorSchemes;
    public required Label price;
    public required Image priceIcon;

    Action? onClick;

    /// <summary>
    /// An ID with no scheme leaves the present colours as they are.
    /// </summary>
    public void SetColorScheme(string ID)
    {
        if (colorSchemes.FirstOrDefault(scheme => scheme.ID == ID) is not { } scheme)
            return;

        (outlineGradient.m_color1, outlineGradient.m_color2) = (scheme.outlineA, scheme.outlineB);
        (bgGradient.m_color1, bgGradient.m_color2) = (scheme.bgA, scheme.bgB);
        shine.Color = scheme.shineColor;
    }

    public void SetPrice(string configID) => Offers.ShowPrice(configID, price, priceIcon);

    /// <summary>
    /// Replaces the earlier callback, so a click runs only the latest one; until one is set,
    /// OnTryPurchase does nothing.
    /// </summary>
    public void SetPurchaseCallback(Action callback) => onClick = callback;

    public void OnTryPurchase() => onClick?.Invoke();
}
