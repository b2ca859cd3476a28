/*
 * Checks each requested tier against the player's trophies and earlier claims, then records it and
 * gives its rewards, so one request can claim several tiers.
 */
using Ringfall.Server.Economy;

namespace Ringfall.Server.Progression;

/// <summary>Claims on the ladder of rewards that trophies climb.</summary>
static class TrophyRoad
{
    public static BackendResponse Claim(PlayerCall call, IndexClaimRequest request)
    {
        var trophies = call.Db.ReadStatistic(call.Account.Id, StatisticNames.Trophies);
        foreach (var index in request.Indices ?? [request.Index])
        {
            var tier = call.Rules.Road.ElementAtOrDefault(index) ?? throw Refusal.Invalid("Unknown tier.");
            Refusal.Unless(trophies >= tier.points_required, "The tier is not reached.");
            Refusal.Unless(!call.Account.Road.claimed.Contains(index), "The tier is claimed already.");

            // Recorded inside the loop, so an index repeated in one request, such as 2, 2, is
            // refused the second time.
            call.Account.Road.claimed.Add(index);
            Rewards.Give(call, tier.rewards);
        }

        return call.Reply();
    }
}
