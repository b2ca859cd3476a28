/*
 * Answers the call that opens a session. Run sets up an account that has no season yet, enters the
 * current season, tops up the timed currencies and only then builds the reply, so the reply shows
 * the state after those steps. Refill is also run by Shop.BuyOffer, and shares its reckoning of
 * time with NextRefills.
 */
using Ringfall.Server.Data;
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
        foreach (var refill in call.Rules.Server.Refills)
        {
            // A player who holds the full amount or more gets nothing, and the time of the last
            // refill stays as it was.
            var missing = refill.Amount - call.Inventory.Amount(refill.Currency);
            if (missing > 0 && NextRefill(call, refill) <= call.Now)
            {
                call.Inventory.Add(refill.Currency, missing);
                call.Account.LastRefills[refill.Currency] = call.Now;
            }
        }
    }

    /// <summary>
    /// Lists only currencies below their full amount. A time may already have passed, when no
    /// Refill has run since.
    /// </summary>
    public static Dictionary<string, DateTime> NextRefills(PlayerCall call) => call.Rules.Server.Refills
        .Where(refill => call.Inventory.Amount(refill.Currency) < refill.Amount)
        .ToDictionary(refill => refill.Currency, refill => NextRefill(call, refill));

    /// <summary>
    /// The wait runs from the last refill, not from the spending. With EveryHours 24, a token
    /// refilled on Monday at 10:00 and spent at 15:00 is due on Tuesday at 10:00. A currency that
    /// was never refilled counts from the earliest DateTime, so it is due at once.
    /// </summary>
    static DateTime NextRefill(PlayerCall call, Refill refill) =>
        call.Account.LastRefills.GetValueOrDefault(refill.Currency).AddHours(refill.EveryHours);

    static void SetUpNewPlayer(PlayerCall call)
    {
        foreach (var (id, amount) in call.Rules.Server.StartingInventory)
            call.Inventory.Add(id, amount);

        Matches.OpenStatistics(call);
        Quests.DealNextSet(call);
    }
}
