using Ringfall.Server.Progression;
using Ringfall.Server.Social;

namespace Ringfall.Server.Economy;

/// <summary>The first call of a session: brings the account up to date and sends everything that the menus show.</summary>
static class EconomyStart
{
    public static BackendResponse Run(PlayerCall call)
    {
        if (call.Account.Season is null)
            SetUpNewPlayer(call);

        BattlePass.EnterCurrentSeason(call);
        Refill(call);

        return call.Reply(new BackendResponse
        {
            catalog = call.Rules.Catalog.Items,
            statistics = call.Db.ReadStatistics(call.Account.Id),
            battle_pass = BattlePass.Describe(call),
            username = call.Account.DisplayName,
            session_id = Guid.NewGuid().ToString(),
            friends = Friends.List(call),
            notifications = Notifications.Pending(call),
        });
    }

    /// <summary>Tops up the tokens of the free boxes whose wait is over.</summary>
    public static void Refill(PlayerCall call)
    {
        foreach (var (currency, amount, everyHours) in call.Rules.Server.Refills)
        {
            var missing = amount - call.Inventory.Amount(currency);
            if (missing > 0 && call.Account.LastRefills.GetValueOrDefault(currency).AddHours(everyHours) <= call.Now)
            {
                call.Inventory.Add(currency, missing);
                call.Account.LastRefills[currency] = call.Now;
            }
        }
    }

    static void SetUpNewPlayer(PlayerCall call)
    {
        foreach (var (id, amount) in call.Rules.Server.StartingInventory)
            call.Inventory.Add(id, amount);

        Matches.OpenStatistics(call);
        Quests.DealNextSet(call);
    }
}
