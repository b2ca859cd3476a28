using Ringfall.Server.Data;

namespace Ringfall.Server.Economy;

/// <summary>Turns the rewards that data names (an item, a box, "ITEMS", "RANDOM_SKIN_RARE") into grants.</summary>
static class Rewards
{
    const string PerkCopies = "ITEMS";
    const string RandomItem = "RANDOM";

    public static void Give(PlayerCall call, IEnumerable<RewardDefinition> rewards)
    {
        foreach (var reward in rewards)
            Give(call, reward.item_id, reward.amount);
    }

    public static void Give(PlayerCall call, string reward, int amount)
    {
        if (!call.Rules.Boxes.TryGetValue(reward, out var box))
        {
            call.Inventory.Grant(Draw(call.Rules, reward), amount);
            return;
        }

        foreach (var drops in Enumerable.Repeat(box, amount).SelectMany(slots => slots))
        {
            var drop = Pick(drops, candidate => candidate.Weight);
            Give(call, drop.Item, Random.Shared.Next(drop.Amount, (drop.MaxAmount ?? drop.Amount) + 1));
        }
    }

    /// <summary>
    /// A wheel grants one of the tiles that it shows, each as likely as its chance says. A cosmetic tile names a kind and a rarity
    /// ("SKIN_RARE"), and grants a cosmetic of that kind and rarity.
    /// </summary>
    public static void Spin(PlayerCall call, IEnumerable<SpinVisualItemDef> tiles)
    {
        var tile = Pick(tiles, tile => tile.Chance);
        var isCosmetic = tile.ID.Split('_') is [ContentTypes.Skin or ContentTypes.Glider or ContentTypes.Emote, _];
        Give(call, isCosmetic ? $"{RandomItem}_{tile.ID}" : tile.ID, tile.Amount);
    }

    static string Draw(Rulebook rules, string reward) => reward.Split('_') switch
    {
        [PerkCopies] => Pick(rules.Catalog.OfKind(ContentTypes.Perk), perk => rules.Server.PerkWeights[perk.Rarity ?? default]).Id,
        [RandomItem, var kind, var rarity] => Pick(Winnable(rules, kind, Enum.Parse<SkinRarity>(rarity)), _ => 1).Id,
        _ => reward,
    };

    /// <summary>Everyone has the starting items, so they would only ever be duplicates.</summary>
    static IEnumerable<CatalogEntry> Winnable(Rulebook rules, string kind, SkinRarity rarity) =>
        rules.Catalog.OfKind(kind)
            .Where(item => item.Rarity == rarity && rules.Server.StartingInventory.TrueForAll(start => start.ItemId != item.Id));

    static T Pick<T>(IEnumerable<T> choices, Func<T, int> weight)
    {
        var roll = Random.Shared.Next(choices.Sum(weight));
        return choices.First(choice => (roll -= weight(choice)) < 0);
    }
}
