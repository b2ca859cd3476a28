using Ringfall.Online.Economy;
using Ringfall.Online.TitleData.Items;
using Ringfall.Server.Data;

namespace Ringfall.Server.Tests.Backend;

/// <summary>What a player who owns every cosmetic expects from the shop's boxes and wheels, from the server's own tables.</summary>
public sealed class BoxLoopTests
{
    const string PerkCopies = "ITEMS";

    static readonly Rulebook Rules = Rulebook.Load(new ServerOptions(Path.GetTempPath()));

    /// <summary>
    /// Each offer turns what it costs into the currencies that it is expected to hold, every cosmetic in it a duplicate. Some mix of
    /// offers, each bought with what the others paid, comes back with more than it spent when, and only when, the matrix of the best
    /// currency gained for each spent has a largest eigenvalue of 1 or more.
    /// </summary>
    [Fact]
    public void Buying_boxes_with_what_boxes_pay_never_comes_back_with_more_even_when_every_cosmetic_is_a_duplicate()
    {
        var currencies = Rules.Offers.Select(offer => offer.currencyID).Distinct().ToArray();
        var gained = new double[currencies.Length, currencies.Length];
        foreach (var offer in Rules.Offers)
        {
            var spent = Array.IndexOf(currencies, offer.currencyID);
            var expected = offer.isLootBox ? Expected(offer.configID, 1) : Spin(offer.visualItems);
            for (var i = 0; i < currencies.Length; i++)
                gained[i, spent] = Math.Max(gained[i, spent], expected.GetValueOrDefault(currencies[i]) / offer.currencyAmount);
        }

        Assert.InRange(LargestEigenvalue(gained), 0, 0.95);
    }

    static Dictionary<string, double> Expected(string reward, double amount)
    {
        var expected = new Dictionary<string, double>();
        if (Rules.Boxes.TryGetValue(reward, out var box))
        {
            foreach (var drops in box)
            {
                var weights = drops.Sum(drop => drop.Weight);
                foreach (var drop in drops)
                    Add(expected, Expected(drop.Item, (drop.Amount + (drop.MaxAmount ?? drop.Amount)) / 2.0), amount * drop.Weight / weights);
            }
        }
        else if (reward.Split('_') is ["RANDOM", _, var rarity])
        {
            Add(expected, Duplicate(rarity), amount);
        }
        else if (reward != PerkCopies && Rules.Catalog[reward] is { } item)
        {
            if (item.ContentType == ContentTypes.Currency)
                expected[reward] = amount;
            else if (item.IsUnique)
                Add(expected, Duplicate(item.Rarity.ToString()!), 1);
        }

        return expected;
    }

    static Dictionary<string, double> Spin(List<SpinVisualItemDef> tiles)
    {
        var expected = new Dictionary<string, double>();
        var chances = tiles.Sum(tile => tile.Chance);
        foreach (var tile in tiles)
        {
            var isCosmetic = tile.ID.Split('_') is [ContentTypes.Skin or ContentTypes.Glider or ContentTypes.Emote, _];
            Add(expected, Expected(isCosmetic ? $"RANDOM_{tile.ID}" : tile.ID, tile.Amount), (double)tile.Chance / chances);
        }

        return expected;
    }

    static Dictionary<string, double> Duplicate(string rarity) =>
        Rules.Server.Duplicates.Find(row => row.Rarity == rarity) is { } payout ? new() { [payout.Currency] = payout.Amount } : [];

    static void Add(Dictionary<string, double> into, Dictionary<string, double> amounts, double times)
    {
        foreach (var (currency, amount) in amounts)
            into[currency] = into.GetValueOrDefault(currency) + (amount * times);
    }

    /// <summary>By power iteration, which suits a matrix of no negative entries.</summary>
    static double LargestEigenvalue(double[,] matrix)
    {
        var size = matrix.GetLength(0);
        var vector = Enumerable.Repeat(1.0, size).ToArray();
        var growth = 0.0;
        for (var step = 0; step < 10_000; step++)
        {
            var next = Enumerable.Range(0, size).Select(row => Enumerable.Range(0, size).Sum(column => matrix[row, column] * vector[column])).ToArray();
            growth = next.Max() / vector.Max();
            vector = [.. next.Select(value => value / next.Max())];
        }

        return growth;
    }
}
