/*
 * Fills the popup of a paid box from its purchase ID, which picks the backdrop, colours, price and
 * preview tiles. The name and art come instead from the look that LootboxHelper currently holds,
 * so that look must be set before SetData runs. Buying goes through the callback kept in
 * OfferPopup.
 */
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Shop.Boxes;

/// <summary>The offer of a paid box, with a preview of what the larger ones hold.</summary>
public sealed class LootboxPopup : OfferPopup
{
    static readonly Dictionary<string, (string Look, int Amount)[]> Previews = new()
    {
        [Offers.Big] = [(Currencies.Coins, 2000), ("ITEMS", 20), ("RANDOM_SKIN_RARE", 1)],
        [Offers.Elite] = [(Currencies.Coins, 5000), ("ITEMS", 50), ("RANDOM_SKIN_EPIC", 1)],
    };

    public required Image lootbox;
    public required Label header;
    public required IReadOnlyList<RewardItemHelper> rewards;
    public required IReadOnlyList<PopupPromoBackgrund> promoBackgrounds;

    public void SetData(string purchaseID)
    {
        SetPromoBackground(purchaseID);
        SetColorScheme(purchaseID);
        SetPrice(purchaseID);

        var box = LootboxHelper.GetLootBoxVisual();
        header.Color = MenuVisualManager.Instance.GetRewardVisual(purchaseID).headerSubColor;
        header.Text = Terms.Translate(box.name.ToUpperInvariant());
        CosmeticLooks.LoadArtAsync(box.icon, art => lootbox.Sprite = art);
        ShowPreview(Previews.GetValueOrDefault(purchaseID, []));
    }

    /// <summary>
    /// An ID without a backdrop of its own gets the first one. That fallback is read on every call,
    /// so the list must not be empty.
    /// </summary>
    public void SetPromoBackground(string purchaseID)
    {
        var shown = promoBackgrounds.FirstOrDefault(promo => promo.lootboxID == purchaseID, promoBackgrounds[0]);
        foreach (var promo in promoBackgrounds)
            promo.promoBackgroundObject.Active = promo == shown;
    }

    /// <summary>
    /// Big has three entries, so tiles 0 to 2 show and later ones hide; an ID without a preview,
    /// such as Coin, hides them all.
    /// </summary>
    void ShowPreview((string Look, int Amount)[] preview)
    {
        foreach (var (index, tile) in rewards.Index())
            tile.Node.Active = index < preview.Length;

        foreach (var (tile, (look, amount)) in rewards.Zip(preview))
            tile.SetData(MenuVisualManager.Instance.GetRewardVisual(look), amount, isLocked: false, isClaimed: false, hideClaim: true);
    }
}
