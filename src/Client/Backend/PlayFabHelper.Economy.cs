namespace Ringfall.Client.Backend;

/// <summary>The calls that start the economy, spend from it and claim into it.</summary>
public sealed partial class PlayFabHelper
{
    /// <param name="callback">Gets null unless the reply has both a catalog and an inventory.</param>
    public void InitEconomy(Action<BackendResponse?> callback) => ExecuteFunction<AppVersionRequest, BackendResponse>(
        FunctionNames.InitEconomy,
        new AppVersionRequest(),
        response => callback(response is { catalog.Count: > 0, inventory.Count: > 0 } ? response : null),
        error =>
        {
            Log.Error($"ECONOMY INIT FAILED ({LocalApiServer}): {error.GetJsonString()}");
            callback(null);
        },
        isBackground: true);

    public void PurchaseItem(CatalogItem catalogItem, int amount, Action<BackendResponse?>? callback, int priceIndex = 0)
    {
        var request = new PurchaseItemRequest { ItemId = catalogItem.Id, PriceIndex = priceIndex, Amount = amount };
        Transact(FunctionNames.PurchaseItem, request, callback, _ => callback?.Invoke(null));
    }

    /// <summary>Buys one of the shop's offers.</summary>
    public void ClaimGenericReward(string configId, Action<BackendResponse?>? callback) =>
        Transact(FunctionNames.PurchaseGeneric, new GenericPurchaseRequest { ConfigID = configId }, callback, _ => callback?.Invoke(null));

    /// <param name="isBackground">For a refresh that the game asks for of itself; see <see cref="ExecuteFunction{TRequest}"/>.</param>
    public void UpdateQuest(
        QuestRequest request,
        Action<BackendResponse?>? callback,
        Action<FunctionExecutionError>? errorCallback,
        bool isBackground = false) =>
        Transact(FunctionNames.UpdateQuest, request, callback, errorCallback, isBackground);

    public void ClaimXpRoadReward(int index, Action<BackendResponse?>? callback, Action<FunctionExecutionError>? errorCallback) =>
        Transact(FunctionNames.ClaimCareerReward, new IndexClaimRequest { Index = index }, callback, errorCallback);

    public void ClaimXpRoadReward(int[] indices, Action<BackendResponse?>? callback, Action<FunctionExecutionError>? errorCallback) =>
        Transact(FunctionNames.ClaimCareerReward, new IndexClaimRequest { Index = 0, Indices = indices }, callback, errorCallback);

    public void ClaimBattlePassReward(
        int index, bool isFree, Action<BackendResponse?>? callback, Action<FunctionExecutionError>? errorCallback) =>
        Transact(
            FunctionNames.ClaimBattlePassReward, new BattlePassClaimRequest { Index = index, IsFree = isFree }, callback, errorCallback);

    public void UpgradeItem(string itemId, Action<bool>? callback) =>
        TransactQuietly(FunctionNames.UpgradeItem, new ItemUpgradeRequest { ItemId = itemId }, "Upgrade item", callback);

    public void SkipBattlePassTier(Action<bool>? callback) =>
        TransactQuietly(FunctionNames.SkipBattlePassTier, new AppVersionRequest(), "SkipBattlePassTier", callback);

    /// <param name="purchaseConfig">The id of a shop offer, or else of a catalog item.</param>
    public bool HasEnoughCurrency(string purchaseConfig)
    {
        Log.Info("Check currency for config:" + purchaseConfig);
        var (currency, price) = PriceOf(purchaseConfig);
        var held = FindInventoryItem(currency);
        var isEnough = held?.Amount >= price;
        Log.Info($"HasEnoughCurrency: {purchaseConfig} = {isEnough}. Price: {held?.Amount} x {held.GetFriendlyId()} Price: {price}");
        return isEnough;
    }

    ItemPrice PriceOf(string purchaseConfig)
    {
        if (SharedTitleData.GetShopConfig()?.purchases.Find(offer => offer.configID == purchaseConfig) is { } offer)
        {
            Log.Error("Shop Config item found: " + purchaseConfig);
            return new ItemPrice(offer.currencyID, offer.currencyAmount);
        }

        Log.Error("Shop Config item NOT found, search for catalog item: " + purchaseConfig);
        if (FindCatalogItem(purchaseConfig) is { } item)
            return item.GetPrices(0)[0];

        Log.Error("Could not find catalog item with id: " + purchaseConfig);
        throw new ArgumentException("Could not find catalog item: " + purchaseConfig);
    }

    /// <summary>A call that changes the inventory, and whose refusal the player is shown in a popup.</summary>
    void Transact<T>(
        string function,
        T request,
        Action<BackendResponse?>? callback,
        Action<FunctionExecutionError>? errorCallback,
        bool isBackground = false)
        where T : IAppVersionRequest => ExecuteFunction(
        function,
        request,
        OnInventoryResponseWithAction(callback),
        OnFunctionErrorWithAction(errorCallback) + AfterFailure,
        isBackground: isBackground);

    /// <summary>
    /// A call whose reply was lost may have been carried out all the same, and a refusal can mean that the game's balances were out of
    /// date: either way the screens should show what the server holds. A call refused for want of a free slot never left the game, and
    /// one past the account's allowance was turned away before anything was done for it, where the refresh would only be turned away
    /// too, and spend the allowance as it fills again.
    /// </summary>
    /// <remarks>
    /// Runs after the caller's own handling. The road, the pass and an upgrade close every popup once their call has failed, the
    /// server's words with them, and say nothing themselves: a player turned away there is told that he tried too often all the same.
    /// </remarks>
    void AfterFailure(FunctionExecutionError error)
    {
        if (IsAccountDeleted || error.Error.StartsWith(ConcurrencyError, StringComparison.Ordinal))
            return;

        if (error.GetErrorResponse()?.GetPlayFabError() is { Error: AccountErrorCode.TooManyRequests } turnedAway)
            PopupManager.Current?.ShowUnlessShown(turnedAway);
        else
            InitEconomy(OnInventoryResponseWithAction(null));
    }

    /// <summary>A call that changes the inventory, and whose refusal is only logged.</summary>
    void TransactQuietly<T>(string function, T request, string logName, Action<bool>? callback)
        where T : IAppVersionRequest
    {
        ExecuteFunction(function, request, OnInventoryResponseWithAction(OnReply), error =>
        {
            Log.Error($"{logName} failed: {error.GetJsonStringIndented()}");
            callback?.Invoke(false);
            AfterFailure(error);
        });

        void OnReply(BackendResponse? response)
        {
            if (response is null)
                Log.Error(logName + " error, null response");

            callback?.Invoke(response is not null);
        }
    }
}
