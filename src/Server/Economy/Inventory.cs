using Ringfall.Server.Accounts;
using Ringfall.Server.Data;

namespace Ringfall.Server.Economy;

/// <summary>A player's holdings during one call, by friendly id, with a record of what the call granted.</summary>
sealed class Inventory(Account account, Rulebook rules)
{
    public List<InventoryItem> Granted { get; } = [];
    public List<DuplicateItemDefinition> Duplicates { get; } = [];

    public int Amount(string id) => account.Holdings.GetValueOrDefault(id)?.Amount ?? 0;

    /// <summary>Changes a holding without showing it as a reward.</summary>
    public void Add(string id, int amount)
    {
        if (!account.Holdings.TryGetValue(id, out var holding))
            account.Holdings[id] = holding = new Holding();

        holding.Amount = int.CreateSaturating((long)holding.Amount + amount);
    }

    public void Pay(IEnumerable<ItemPrice> price, int times = 1)
    {
        foreach (var (currency, amount) in price)
        {
            if (Amount(currency) < (long)amount * times)
                throw Refusal.ByRule(ErrorResponse.NotEnoughCurrency, $"Not enough {currency}.");

            Add(currency, -amount * times);
        }
    }

    /// <summary>Gives a reward. A cosmetic that the player has already is paid out by its rarity instead.</summary>
    public void Grant(string id, int amount)
    {
        var item = rules.Catalog[id];
        Granted.Add(rules.Catalog.Stack(id, amount));

        if (!item.IsUnique)
        {
            Add(id, amount);
        }
        else if (Amount(id) == 0)
        {
            Add(id, 1);
        }
        else if (rules.Server.Duplicates.Find(row => row.Rarity == item.Rarity.ToString()) is { } payout)
        {
            Add(payout.Currency, payout.Amount);
            Duplicates.Add(new DuplicateItemDefinition(id, payout));
        }
    }

    /// <summary>Every currency, even at zero, and whatever else is held. Items that left the catalog are kept but not shown.</summary>
    public List<InventoryItem> List()
    {
        var currencies = rules.Catalog.OfKind(ContentTypes.Currency).Select(currency => currency.Id);
        var held = account.Holdings.Keys.Where(id => rules.Catalog.Find(id) is not null);
        return [.. currencies.Union(held).Select(id => rules.Catalog.Stack(id, Amount(id), Properties(id)))];
    }

    Dictionary<string, object?>? Properties(string id) => account.Holdings.GetValueOrDefault(id) switch
    {
        { Claimed: { } claimed } => new() { [nameof(claimed.free)] = claimed.free, [nameof(claimed.premium)] = claimed.premium },
        { Level: > 0 and var level } => new() { [nameof(ItemUpgradeState.CurrentLevel)] = level },
        _ => null,
    };
}
