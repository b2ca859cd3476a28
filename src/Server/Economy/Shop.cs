/*
 * Handles the three ways to spend. Each method looks up what is asked for, refuses what the rules
 * forbid, takes the payment through Inventory.Pay, which refuses when the balance is short, and
 * only then hands over the goods.
 */
using Ringfall.Server.Progression;

namespace Ringfall.Server.Economy;

/// <summary>Spending: catalog items, the shop's boxes and wheels, and perk upgrades.</summary>
static class Shop
{
    /// <summary>
    /// Bounds one purchase of an item that can be stacked; passes and unique items are bought one
    /// at a time.
    /// </summary>
    const int MaxAmount = 100;

    public static BackendResponse BuyItem(PlayerCall call, PurchaseItemRequest request)
    {
        var item = call.Rules.Catalog.FindByCatalogId(request.ItemId);
        // The catalog publishes a single price option for an item, so 0 is the only index that
        // exists.
        Refusal.Unless(item?.Price is not null && request.PriceIndex == 0, "The item is not for sale at that price.");

        var isPass = item.ContentType == ContentTypes.BattlePass;
        Refusal.Unless(request.Amount >= 1 && request.Amount <= (isPass || item.IsUnique ? 1 : MaxAmount), "The amount is out of range.");
        Refusal.Unless(!isPass || BattlePass.CanBuyPremium(call, item.Id), "Only this season's pass can be bought, and only once.");

        call.Inventory.Pay(item.Price, request.Amount);
        // A bundle is replaced by its contents, so the bundle itself is not added to the holdings.
        // Two bundles of 50 coins each grant 50 * 2 = 100.
        foreach (var (id, amount) in item.ContentType == ContentTypes.Bundle ? item.Contains : [new(item.Id, 1)])
            call.Inventory.Grant(id, amount * request.Amount);

        return call.Reply();
    }

    public static BackendResponse BuyOffer(PlayerCall call, GenericPurchaseRequest request)
    {
        var offer = call.Rules.Offers.Find(offer => offer.configID == request.ConfigID) ?? throw Refusal.Invalid("Unknown offer.");

        // A free box or spin whose wait ended while the player was in the menus is theirs now, not at the next login.
        EconomyStart.Refill(call);
        call.Inventory.Pay([new(offer.currencyID, offer.currencyAmount)]);
        // The offer's own id names its box in the Rulebook, while a wheel draws from the tiles
        // that the offer shows.
        if (offer.isLootBox)
            Rewards.Give(call, offer.configID, 1);
        else
            Rewards.Spin(call, offer.visualItems);

        return call.Reply();
    }

    public static BackendResponse Upgrade(PlayerCall call, ItemUpgradeRequest request)
    {
        // This request carries a friendly id, unlike BuyItem, whose request carries a catalog id.
        var item = call.Rules.Catalog.Find(request.ItemId);
        var holding = call.Account.Holdings.GetValueOrDefault(request.ItemId);
        Refusal.Unless(item is not null && holding is not null, "The item is not owned.");

        var table = call.Rules.ItemLevels.Find(row => row.Rarity == item.Rarity.ToString());
        Refusal.Unless(table?.AllowedContentTypes?.Contains(item.ContentType) == true, "The item has no upgrades.");

        // The current level is the index of the next step: level 0 pays for Levels[0], and with
        // four steps a holding at level 4 finds none and is refused.
        var step = table.Levels.ElementAtOrDefault(holding.Level) ?? throw Refusal.Invalid("The item is at its highest level.");
        // The price is copies of the item itself plus a currency, coins unless the table names
        // another. Pay changes the same Holding object that is held here, so the next lines see
        // the reduced amount.
        call.Inventory.Pay([new(item.Id, step.Count), new(table.CurrencyItem ?? Currencies.Coins, step.Cost)]);

        // With no copy left the item would count as not owned.
        holding.Amount = Math.Max(holding.Amount, 1);
        holding.Level++;
        return call.Reply();
    }
}
