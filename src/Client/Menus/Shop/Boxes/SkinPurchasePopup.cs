/*
 * Colours and prices itself for the free offer whenever it is enabled, without waiting for a
 * caller.
 */
namespace Ringfall.Client.Menus.Shop.Boxes;

/// <summary>The offer of the free box.</summary>
public sealed class SkinPurchasePopup : OfferPopup
{
    public void SetData(string purchaseID) => SetColorScheme(purchaseID);

    protected override void OnEnable()
    {
        SetData(Offers.Free);
        SetPrice(Offers.Free);
    }
}
