namespace Ringfall.Client.Backend.Progression;

/// <summary>The trophy road: a ladder of rewards, whose current tier is the player's level throughout the menus.</summary>
public static class XPRoadHelper
{
    public static List<XPRoadReward> GetRewards() => SharedTitleData.Read<List<XPRoadReward>>(TitleKeys.TrophyRoad) ?? [];

    public static int GetXPCurrency() => PlayerStatisticsManager.Instance.GetPlayerStat(StatisticNames.Trophies).value;

    public static ClaimedXpRoadRewards GetClaimedRewards()
    {
        var json = PlayFabHelper.Instance.Data.UserDataReadOnly.GetValueOrDefault(ClaimedXpRoadRewards.Key)?.Value;
        return (string.IsNullOrEmpty(json) ? null : json.ParseJson<ClaimedXpRoadRewards>()) ?? new();
    }

    public static XPLevel GetLevel(int levelIndex)
    {
        var tiers = GetRewards();
        var row = tiers[levelIndex];
        var previous = levelIndex > 0 ? tiers[levelIndex - 1].points_required : 0;
        var required = row.points_required - previous;
        return new XPLevel(row.tier + 1, row.tier + 2, Math.Min(GetXPCurrency() - previous, required), required);
    }

    /// <summary>The tier being climbed; at the top, the last one with a full bar.</summary>
    public static XPLevel GetCurrentLevel() => GetLevel(GetClimbedTier(GetRewards(), GetXPCurrency()));

    /// <summary>The index of the first tier that needs more trophies than the player has; at the top, the last tier.</summary>
    public static int GetClimbedTier(IReadOnlyList<XPRoadReward> tiers, int xp)
    {
        for (var index = 0; index < tiers.Count; index++)
        {
            if (tiers[index].points_required > xp)
                return index;
        }

        return tiers.Count - 1;
    }

    public static float GetLevelProgress(int totalXP, XPRoadReward tier, XPLevel level)
    {
        if (totalXP >= tier.points_required)
            return 1;

        return level.currentLevel == tier.tier + 1 ? (float)level.currentXP / level.requiredXP : 0;
    }

    public static int GetClaimableRewards()
    {
        var (xp, claimed) = (GetXPCurrency(), GetClaimedRewards().claimed);
        return GetRewards().Where((tier, index) => xp >= tier.points_required && !claimed.Contains(index)).Count();
    }

    /// <summary>True already while the last tier is being climbed.</summary>
    public static bool IsAtMaxLevel() => GetCurrentLevel().currentLevel >= GetRewards().Count;

    /// <param name="callback">Gets null on failure.</param>
    public static void ClaimXpRoadReward(int index, Action<BackendResponse?>? callback) =>
        PlayFabEconomyManager.Instance.ClaimXpRoadReward(
            index,
            response =>
            {
                callback?.Invoke(response);
                if (response is null)
                    Log.Error("Claim xp road rewards failed");
            },
            _ => callback?.Invoke(null));
}
