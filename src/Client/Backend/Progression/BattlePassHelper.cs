/*
 * Works out the state of the season's pass from cached data: the catalog gives the season, the
 * inventory the player's copies of its item and the claims recorded on it, title data the tier
 * table, and a currency balance the points. Only Info is stored here; the queries derive their
 * answers anew on each call. Points compared with the table give the level, and the level compared
 * with the claims gives what can be claimed. Purchases and claims are handed to
 * PlayFabEconomyManager and report back through callbacks.
 */
namespace Ringfall.Client.Backend.Progression;

/// <summary>The season's pass: its tiers, the player's place on it, and its claims.</summary>
public static class BattlePassHelper
{
    /// <summary>Null until the economy has started.</summary>
    public static BattlePassInfo? Info
    {
        get;
        set
        {
            field = value;
            // Turns the remaining seconds into a fixed moment as the info arrives, because the
            // number itself goes stale. Skipped when the value is null.
            value?.NextPassLocalTime = Clock.UtcNow.AddSeconds(value.SecondsUntil);
        }
    }

    public static PlayFabData Data => PlayFabHelper.Instance.Data;

    static List<CatalogItem> SeasonsNewestFirst =>
        [.. Data.CatalogItems.Where(item => item.ContentType == ContentTypes.BattlePass).OrderByDescending(item => item.StartDate)];

    /// <summary>
    /// Prefers the season that Info names, then the newest that has started, then the newest of
    /// all. Null only when the catalog holds no pass.
    /// </summary>
    public static CatalogItem? GetCurrentBattlePassCatalogItem() =>
        Named(Info?.CurrentBattlePassFriendlyId)
        ?? SeasonsNewestFirst.Find(season => season.StartDate <= Clock.UtcNow)
        ?? SeasonsNewestFirst.FirstOrDefault();

    /// <summary>
    /// The list runs newest first, so FindLast picks the soonest of the coming seasons: with starts
    /// in March, May and July, in April it finds May.
    /// </summary>
    public static CatalogItem? GetNextBattlePassCatalogItem() =>
        Named(Info?.NextBattlePassFriendlyId)
        ?? SeasonsNewestFirst.FindLast(season => season.StartDate > Clock.UtcNow)
        ?? SeasonsNewestFirst.FirstOrDefault();

    public static InventoryItem? GetBattlePassInventoryItem()
    {
        var season = GetCurrentBattlePassCatalogItem();
        var pass = season.GetInventoryItem();
        if (pass is null)
            Log.Error($"Battle pass {(season is null ? "catalog" : "inventory")} item could not be found...");

        return pass;
    }

    /// <summary>Everyone holds one of the season's item; a second is the premium track.</summary>
    public static bool HasPremiumBattlePass() => GetBattlePassInventoryItem()?.Amount > 1;

    public static int GetBattlePassCurrency() => PlayFabHelper.Instance.GetItemCountInInventory(Currencies.BattlePassPoints);

    public static ClaimedBattlePassRewards GetClaimedRewards() =>
        (GetBattlePassInventoryItem()?.DisplayProperties).ParseJson<ClaimedBattlePassRewards>() ?? new();

    public static List<BattlePassRewards> GetRewardDefinition()
    {
        // The season's catalog item names the title data record with its tiers, so seasons can
        // have different tables. Without that record this method throws, and so do the level and
        // claim queries built on it.
        var key = GetCurrentBattlePassCatalogItem()?.DisplayProperties?.GetValueOrDefault(BattlePassRewards.TableProperty) as string;
        return SharedTitleData.Read<List<BattlePassRewards>>(key ?? "") ?? throw new InvalidOperationException("The season has no tiers.");
    }

    public static BattlePassLevel GetCurrentBattlePassLevel()
    {
        var (tiers, points) = (GetRewardDefinition(), GetBattlePassCurrency());
        // The first tier that costs more than the points is the one being climbed, and its index
        // equals the number of tiers reached, provided the thresholds ascend. With thresholds 100,
        // 250 and 450, 300 points give index 2.
        var climbed = tiers.FindIndex(tier => tier.points_required > points);
        // GetBattlePassLevel clamps to the last tier, so with three tiers it would report level 2.
        // The level is raised to 3 here, which IsAtMaxBattlePassLevel and the claims of the last
        // tier depend on.
        return climbed >= 0 ? GetBattlePassLevel(climbed) : GetBattlePassLevel(tiers.Count) with { level = tiers.Count };
    }

    /// <summary>Past the last tier, that tier with a full bar.</summary>
    public static BattlePassLevel GetBattlePassLevel(int levelIndex)
    {
        var tiers = GetRewardDefinition();
        var index = Math.Clamp(levelIndex, 0, tiers.Count - 1);
        // Thresholds are totals, while the bar counts from the previous one. With 100, 250 and
        // 450, index 2 and 300 points, previous is 250, required 200 and current 50. A tier not
        // yet begun shows 0, and one already passed shows a full bar.
        var previous = index > 0 ? tiers[index - 1].points_required : 0;
        var required = tiers[index].points_required - previous;
        var current = levelIndex < tiers.Count ? Math.Clamp(GetBattlePassCurrency() - previous, 0, required) : required;
        return new BattlePassLevel(index, index + 1, current, required);
    }

    public static bool IsAtMaxBattlePassLevel() => GetCurrentBattlePassLevel().level >= GetRewardDefinition().Count;

    public static int GetClaimableRewards() => ClaimablePerReachedTier().Sum();

    /// <returns>-1 when there is nothing to claim.</returns>
    public static int GetFirstClaimableRewardIndex() => ClaimablePerReachedTier().FindIndex(count => count > 0);

    public static ItemPrice GetPurchaseTierPrice() =>
        SharedTitleData.GetBattlePassConfig()?.TierSkipPrice ?? throw new InvalidOperationException("There is no title data yet.");

    /// <param name="callback">Gets the reply or null; not called when the player cannot afford the pass and is told so.</param>
    public static void PurchasePremiumBattlePass(Action<BackendResponse?>? callback = null)
    {
        // A missing season ends here too, with the same null reply.
        if (HasPremiumBattlePass() || GetCurrentBattlePassCatalogItem() is not { } season)
        {
            Log.Error("Already has premium battle pass...");
            callback?.Invoke(null);
            return;
        }

        if (!PlayFabHelper.Instance.HasEnoughCurrency(season.Id))
        {
            PopupManager.Current?.OpenNotEnoughCurrencyPopup();
            return;
        }

        PopupManager.Current?.OpenPopup(PopupManager.WaitPopup);
        PlayFabEconomyManager.Instance.PurchaseItem(season, 1, response =>
        {
            // Closed before the callback runs, so the caller is free to open a popup of its own.
            PopupManager.Current?.ClosePopup(PopupManager.WaitPopup);
            callback?.Invoke(response);
        });
    }

    /// <param name="callback">Gets null on failure.</param>
    public static void ClaimBattlePassReward(int index, bool isFree, Action<BackendResponse?>? callback) =>
        PlayFabEconomyManager.Instance.ClaimBattlePassReward(
            index,
            isFree,
            response =>
            {
                if (response is null)
                    Log.Error("ClaimBattlePassReward error");

                callback?.Invoke(response);
            },
            _ => callback?.Invoke(null));

    static CatalogItem? Named(string? friendlyId) => friendlyId is null ? null : PlayFabHelper.Instance.FindCatalogItem(friendlyId);

    /// <summary>
    /// Gives one count per reached tier, in table order, so that the sum is the total and the
    /// position is the reward's index.
    /// </summary>
    static List<int> ClaimablePerReachedTier()
    {
        var (level, claimed) = (GetCurrentBattlePassLevel().level, GetClaimedRewards());
        List<List<int>> tracks = HasPremiumBattlePass() ? [claimed.free, claimed.premium] : [claimed.free];
        // Stops at the first row not yet reached, so the rows must be sorted by tier, counted from
        // 0: level 2 covers tiers 0 and 1.
        var reached = GetRewardDefinition().TakeWhile(row => row.tier < level);
        // A tier counts once per open track: with premium, a tier claimed only on the free track
        // gives 1, an untouched one 2.
        return [.. reached.Select(row => tracks.Count(track => !track.Contains(row.tier)))];
    }
}
