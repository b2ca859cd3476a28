/*
 * Starts loading the economy on a successful login and applies the reply in a fixed order: session
 * and account data, then catalog, inventory, friends, statistics and notifications. A reply
 * without a catalog or inventory schedules another attempt. Inventory changes arrive through
 * PlayFabHelper.OnInventoryUpdated, from which the balances are rebuilt before this class's own
 * listeners are told. Upgrades and battle pass claims are checked locally before they reach the
 * backend, while purchases and XP road claims are passed straight on; results come back through
 * callbacks.
 */
using Ringfall.Client.Foundation.Timing;

namespace Ringfall.Client.Backend.Economy;

/// <summary>Turns each login into a loaded economy, keeps the balances, and is the front door for spending.</summary>
public sealed class PlayFabEconomyManager : MonoSingleton<PlayFabEconomyManager>
{
    /// <summary>
    /// Raised at the start of each attempt, so the first reports 0 and the first retry 1.
    /// </summary>
    int init_counter = -1;

    /// <summary>Raised last, when all that the economy's start brought has been applied.</summary>
    public static event Action? OnEconomyRefresh;

    /// <summary>
    /// Raised once the new catalog is in place, which during the economy's start is before the new
    /// inventory is applied.
    /// </summary>
    public static event Action? OnCatalogRefresh;

    /// <summary>The inventory was replaced and the balances follow it. At a session's start this precedes the statistics.</summary>
    public static event Action? OnInventoryRefresh;

    /// <summary>
    /// Like InventoryFetched, set on the first delivery and not cleared by this class afterwards.
    /// </summary>
    public bool CatalogFetched { get; private set; }
    public bool InventoryFetched { get; private set; }
    /// <summary>
    /// Replaced as a whole on each inventory update, so a reference kept from before shows old
    /// amounts.
    /// </summary>
    public List<PlayerBalance> playerBalances { get; private set; } = [];
    public PlayFabData Data => Backend.Data;

    static PlayFabHelper Backend => PlayFabHelper.Instance;

    /// <summary>
    /// A result of 0 can mean an empty balance or a currency that is not listed; only the second is
    /// logged.
    /// </summary>
    public int GetBalance(string currencyID)
    {
        if (playerBalances.Find(balance => balance.currencyID == currencyID) is { } found)
            return found.amount;

        Log.Error("Can't find balance from player, currencyID: " + currencyID);
        return 0;
    }

    /// <summary>
    /// HasPrices guards the index into the price options; an item that is missing or has no price
    /// gives 0.
    /// </summary>
    public int GetNameChangePriceGems() =>
        Backend.FindCatalogItem(Currencies.NameChanges) is { } item && item.HasPrices() ? item.GetPrices(0)[0].Amount : 0;

    /// <summary>
    /// An unknown friendly id calls back with null before this method returns, without reaching the
    /// backend.
    /// </summary>
    public void PurchaseItem(string friendlyId, int amount, Action<BackendResponse?>? callback, int priceIndex = 0)
    {
        if (Backend.FindCatalogItem(friendlyId) is { } item)
            PurchaseItem(item, amount, callback, priceIndex);
        else
            callback?.Invoke(null);
    }

    public void PurchaseItem(CatalogItem catalogItem, int amount, Action<BackendResponse?>? callback, int priceIndex = 0) =>
        Backend.PurchaseItem(catalogItem, amount, callback, priceIndex);

    public ItemUpgradeState GetItemUpgradeState(string itemId) => Backend.FindInventoryItem(itemId).GetUpgradeState();

    /// <summary>
    /// CurrentLevel is the index of the next step: with three steps, level 0 needs the first, and
    /// level 3 finds none and counts as the maximum. The null case has to stay first, since the
    /// cases after it read the step. Amounts equal to the requirement suffice: a step with Count 10
    /// and Cost 100 passes with exactly 10 copies and 100 coins. The first obstacle found is the
    /// one logged.
    /// </summary>
    public bool CanUpgradeItem(string itemId)
    {
        var item = Backend.FindInventoryItem(itemId);
        var levels = SharedTitleData.GetItemUpgradeLevels(SharedTitleData.GetRarity(Backend.FindCatalogItem(itemId)).ToString());
        var obstacle = levels.ElementAtOrDefault(item.GetUpgradeState().CurrentLevel) switch
        {
            null => "Maximum item upgrade level reached: ",
            var step when item.GetInventoryItemAmount() < step.Count => "Not enough item amount for item upgrade: ",
            var step when Backend.GetItemCountInInventory(Currencies.Coins) < step.Cost => "Not enough COINS for item upgrade: ",
            _ => null,
        };
        if (obstacle is not null)
            Log.Error(obstacle + itemId);

        return obstacle is null;
    }

    /// <summary>
    /// If the check fails, the callback gets false before this method returns; otherwise the
    /// backend takes the callback over.
    /// </summary>
    public void UpgradeItem(string itemId, Action<bool>? callback)
    {
        if (CanUpgradeItem(itemId))
        {
            Backend.UpgradeItem(itemId, callback);
            return;
        }

        Log.Error("Can't upgrade item, max level reached or not enough currency/item amount");
        callback?.Invoke(false);
    }

    public void SkipBattlePassTier(Action<bool>? callback) => Backend.SkipBattlePassTier(callback);

    public void ClaimBattlePassReward(
        int index, bool isFree, Action<BackendResponse?>? callback, Action<FunctionExecutionError>? errorCallback)
    {
        // The free and paid tracks are claimed separately, so the same index may still be open on
        // the other one. A repeated claim ends in callback with null, not in errorCallback.
        if (!BattlePassHelper.GetClaimedRewards().Track(isFree).Contains(index))
        {
            Backend.ClaimBattlePassReward(index, isFree, callback, errorCallback);
            return;
        }

        Log.Error("Already claimed battle pass reward!");
        callback?.Invoke(null);
    }

    public void ClaimXpRoadReward(int index, Action<BackendResponse?>? callback, Action<FunctionExecutionError>? errorCallback) =>
        Backend.ClaimXpRoadReward(index, callback, errorCallback);

    public void ClaimXpRoadReward(int[] indices, Action<BackendResponse?>? callback, Action<FunctionExecutionError>? errorCallback) =>
        Backend.ClaimXpRoadReward(indices, callback, errorCallback);

    /// <summary>
    /// Null keeps the friends already held, whereas an empty list replaces them.
    /// </summary>
    public void SetFriends(List<FriendInfo>? friends)
    {
        if (friends is null)
        {
            Log.Error("Setting empty friends...");
            return;
        }

        Data.Friends = friends;
        Log.Info($"Got {friends.Count} friends:\n{friends.GetJsonStringIndented()}");
    }

    protected override void OnAwake()
    {
        // These events are static and outlive this object, so OnDestroy has to remove both
        // handlers.
        PlayFabHelper.OnLoginResponse += OnLogin;
        PlayFabHelper.OnInventoryUpdated += InventoryUpdated;
    }

    protected override void OnDestroy()
    {
        PlayFabHelper.OnLoginResponse -= OnLogin;
        PlayFabHelper.OnInventoryUpdated -= InventoryUpdated;
    }

    /// <summary>
    /// A further login while the data is already loaded does not start the economy again.
    /// </summary>
    void OnLogin(LoginState state)
    {
        if (state != LoginState.LOGGED_IN)
            Log.Error("Invalid login state for economy manager: " + state);
        else if (!Data.HasLoadedFromBackend)
            BeginInitEconomy();
    }

    void BeginInitEconomy()
    {
        init_counter++;
        ReportStep("BEGIN");
        Log.Info("Init economy start...");
        Backend.InitEconomy(HandleEconomyResponse);
    }

    void HandleEconomyResponse(BackendResponse? response)
    {
        // Both lists must be present, though either may be empty; a null response fails the
        // pattern too.
        if (response is not { catalog: { } catalog, inventory: { } inventory })
        {
            ReportStep("ERROR");
            Log.Error("Init economy failed. Trying again. Object: ");
            // The retry passes through BeginInitEconomy, so it is counted and reported as a new
            // attempt. This class sets no limit on the number of tries.
            Backend.AddActionWithDefaultDelay(BeginInitEconomy);
            return;
        }

        Backend.SessionId = response.session_id;
        // Set ahead of the inventory, because the login screen ignores an inventory refresh while
        // this is false.
        Data.HasLoadedFromBackend = true;
        Data.AccountInfo.TitleInfo.DisplayName = response.username;
        BattlePassHelper.Info = response.battle_pass;

        // Before the inventory, whose arrival lets the login screen choose between the first match and the menus. The account knows
        // whether a match is behind it, where a profile that has been restored or moved does not, and the server would refuse a second
        // first match.
        if (response.statistics?.Find(statistic => statistic.StatisticName == StatisticNames.GamesPlayed) is { Value: > 0 })
            MatchmakingManager.MarkFirstMatchComplete();

        // Without them a free offer taken in an earlier session would look ready again, and fail when tried.
        Data.NextRefills = response.refills ?? Data.NextRefills;

        // The catalog comes first: inventory items that it does not know are dropped.
        SetCatalogData(catalog);
        SetInventoryData(inventory);
        SetFriends(response.friends);
        Backend.UpdateStatistics(response.statistics);
        NotificationHelper.Instance.OnNotifications(response.notifications);

        if (string.IsNullOrEmpty(Data.PlayerProfile.AvatarUrl))
        {
            Log.Info("Update initial profile metadata (avatar url)");
            Backend.UpdateProfileMetadata();
        }

        ReportSuccess(response);
        // Listeners run before the save, so changes they make to the cached data at once come
        // ahead of it.
        OnEconomyRefresh?.Invoke();
        Backend.Save();
    }

    void SetCatalogData(List<CatalogItem> catalog)
    {
        // Replaced before the clean-up below, which looks items up in this list.
        Data.CatalogItems = catalog;
        CatalogFetched = true;
        // On the first load there is no fetched inventory yet, and SetInventoryData follows with
        // one; this matters when a catalog arrives later.
        if (InventoryFetched)
            RemoveOldInventoryItems();

        OnCatalogRefresh?.Invoke();
        Log.Info($"Got {catalog.Count} catalog items:\n{catalog.GetFriendlyRows().JoinString("\n")}");
    }

    void RemoveOldInventoryItems()
    {
        Log.Info(Backend.TimeSinceLoginStart.GetElapsedMessage("Login flow success (since login start)"));
        Log.Info(Backend.TimeSinceStart.GetElapsedMessage("Login flow success (since game start)"));
        // Hands the held list back to the backend helper only if at least one item has lost its
        // catalog entry, which spares an inventory update when nothing would change.
        if (Data.InventoryItems.Exists(item => item.GetCatalogItem() is null))
            Backend.UpdateInventoryItems(Data.InventoryItems);
    }

    void SetInventoryData(List<InventoryItem> inventory)
    {
        Backend.UpdateInventoryItems(inventory);
        InventoryFetched = true;
        // Counts and lists the inventory as it was received. The rows take their friendly ids from
        // the catalog, so that has to be set by now.
        Log.Info($"Got {inventory.Count} inventory items:\n{inventory.GetFriendlyRows().JoinString("\n")}");
    }

    void InventoryUpdated()
    {
        Log.Info("Economy refresh, real backend data: " + Data.HasLoadedFromBackend);
        Log.Error("update player balances");
        // Rebuilt before OnInventoryRefresh is raised, so listeners that call GetBalance see the
        // new amounts. Only items of the currency type are kept: one with amount 250 becomes a
        // balance of 250 under its friendly id.
        playerBalances =
        [
            .. Data.InventoryItems
                .Where(item => item.Type == nameof(CatalogItemType.currency))
                .Select(item => new PlayerBalance(item.GetFriendlyId(), item.GetInventoryItemAmount())),
        ];
        OnInventoryRefresh?.Invoke();
    }

    void ReportSuccess(BackendResponse response)
    {
        ReportStep("SUCCESS");
        Log.Info("Seconds until InitEconomy OK: " + Clock.RealTime);
        Log.Info("Username: " + response.username);
        Log.Info("Battle pass info: " + response.battle_pass.GetJsonString());
        Log.Info("Friends: " + response.friends.GetJsonString());
    }

    /// <summary>
    /// BEGIN and the ERROR or SUCCESS that ends the attempt carry the same init_counter, which
    /// pairs them up in the analytics.
    /// </summary>
    void ReportStep(string step) =>
        DesignAnalytics.NewDesignEvent("ECONOMY:INIT:" + step, new() { ["init_counter"] = init_counter, ["game_time"] = Clock.RealTime });
}
