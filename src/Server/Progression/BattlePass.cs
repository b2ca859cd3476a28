/*
 * Numbers seasons by the time since the first one's start date, and keeps an account's pass as a
 * holding under that season's pass id, with its points as a separate currency. EnterCurrentSeason
 * has to come first: it sets the season number that claiming, skipping and the premium checks
 * read, and without which they refuse. Describe goes by the clock as well, so it may show a season
 * that the account has not entered yet.
 */
using Ringfall.Server.Data;
using Ringfall.Server.Economy;

namespace Ringfall.Server.Progression;

/// <summary>Seasons and their passes. The catalog's seasons take turns without end, counted from the first one's start date.</summary>
/// <remarks>A player moves on to a new season only as a session starts, so the pass never changes under an open screen.</remarks>
static class BattlePass
{
    /// <summary>
    /// The pass's amount tells the tracks apart: 1 is the free pass, and more than that is premium.
    /// </summary>
    const int FreeAmount = 1;

    public static bool HasPremium(PlayerCall call) => call.Inventory.Amount(Held(call).Pass.Id) > FreeAmount;

    public static bool CanBuyPremium(PlayerCall call, string passId) => passId == Held(call).Pass.Id && !HasPremium(call);

    public static void EnterCurrentSeason(PlayerCall call)
    {
        var number = CurrentNumber(call);
        var pass = Numbered(call.Rules, number).Pass.Id;
        if (call.Account.Season == number && call.Inventory.Amount(pass) > 0)
            return;

        // The same pass id comes round again, so a holding left from an earlier turn would bring
        // its premium and claimed tiers into the new season.
        call.Rules.Seasons.ForEach(season => call.Account.Holdings.Remove(season.Pass.Id));
        call.Account.Holdings.Remove(Currencies.BattlePassPoints);
        call.Account.Holdings[pass] = new Holding { Amount = FreeAmount, Claimed = new() };
        call.Account.Season = number;
    }

    public static BattlePassInfo Describe(PlayerCall call)
    {
        var number = CurrentNumber(call);
        var (start, end) = (StartOf(call.Rules, number), StartOf(call.Rules, number + 1));
        return new BattlePassInfo
        {
            CurrentBattlePassFriendlyId = Numbered(call.Rules, number).Pass.Id,
            NextBattlePassFriendlyId = Numbered(call.Rules, number + 1).Pass.Id,
            CurrentBattlePassTime = start,
            NextBattlePassTime = end,
            SecondsSince = (int)(call.Now - start).TotalSeconds,
            SecondsUntil = (int)(end - call.Now).TotalSeconds,
        };
    }

    public static BackendResponse Claim(PlayerCall call, BattlePassClaimRequest request)
    {
        var season = Held(call);
        var tier = season.Tiers.ElementAtOrDefault(request.Index) ?? throw Refusal.Invalid("Unknown tier.");
        var claimed = call.Account.Holdings.GetValueOrDefault(season.Pass.Id)?.Claimed?.Track(request.IsFree);
        Refusal.Unless(call.Inventory.Amount(Currencies.BattlePassPoints) >= tier.points_required, "The tier is not reached.");
        Refusal.Unless(request.IsFree || HasPremium(call), "The premium track is not owned.");
        // Claims are kept per track by the tier's own number, not the request's index; without a
        // pass holding, claimed is null and refused here.
        Refusal.Unless(claimed is not null && !claimed.Contains(tier.tier), "The tier is claimed already.");

        claimed.Add(tier.tier);
        Rewards.Give(call, request.IsFree ? tier.free_rewards : tier.premium_rewards);
        return call.Reply();
    }

    public static BackendResponse SkipTier(PlayerCall call)
    {
        var points = call.Inventory.Amount(Currencies.BattlePassPoints);
        // Takes the first tier in list order above the points, so tiers must be listed by rising
        // points. With 130 points and the next tier at 200, 70 are granted.
        var next = Held(call).Tiers.Find(tier => tier.points_required > points) ?? throw Refusal.Invalid("Every tier is reached.");
        call.Inventory.Pay([call.Rules.TierSkipPrice]);
        call.Inventory.Grant(Currencies.BattlePassPoints, next.points_required - points);
        return call.Reply();
    }

    static Season Held(PlayerCall call) => Numbered(call.Rules, call.Account.Season ?? throw Refusal.Invalid("Start the economy first."));

    /// <summary>Never an earlier season than the one held: a clock that is set back must not cost the player a pass.</summary>
    static int CurrentNumber(PlayerCall call) => Math.Max(NumberByDate(call), call.Account.Season ?? int.MinValue);

    /// <summary>
    /// Floor keeps time before the start out of season 0: with 30-day seasons, day 45 gives 1 and
    /// day -1 gives -1.
    /// </summary>
    static int NumberByDate(PlayerCall call) =>
        (int)Math.Floor((call.Now - StartOf(call.Rules, 0)).TotalDays / call.Rules.Server.SeasonDays);

    static DateTime StartOf(Rulebook rules, int number) =>
        (rules.Seasons[0].Pass.StartDate ?? DateTime.UnixEpoch).AddDays(number * rules.Server.SeasonDays);

    /// <summary>
    /// With three seasons, number 4 is Seasons[1]; Abs keeps a negative number from giving a
    /// negative index.
    /// </summary>
    static Season Numbered(Rulebook rules, int number) => rules.Seasons[Math.Abs(number) % rules.Seasons.Count];
}
