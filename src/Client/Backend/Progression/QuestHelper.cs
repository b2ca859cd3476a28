/*
 * Holds the quest config and the player's active set, and answers questions about progress, claims
 * and texts. While enabled, UpdateData rebuilds both from cached data when the economy changes;
 * replies to analytics uploads arrive through SetUserQuestData, which also writes them back to
 * that cache. Claims, rerolls and refreshes share Send, where each success raises actionsDone, and
 * ExpectUploadReply uses that count to spot replies that may be outdated. Both ways of taking new
 * state raise OnQuestDataUpdate, but only SetUserQuestData announces finished quests.
 */
namespace Ringfall.Client.Backend.Progression;

/// <summary>The client's view of the player's quests. The server counts their progress, from uploaded analytics events.</summary>
/// <remarks>A query that is given <c>overrideData</c> reads that earlier set instead of the current one.</remarks>
public sealed class QuestHelper : MonoSingleton<QuestHelper>
{
    /// <summary>By difficulty.</summary>
    public required List<QuestRarityDefinition> rarityColors;

    /// <summary>Counts the claims, rerolls and refreshes that have succeeded.</summary>
    int actionsDone;

    public static event Action? OnQuestDataUpdate;
    /// <summary>
    /// Raised after OnQuestDataUpdate, once for each newly finished quest, when UserQuestData
    /// already holds the new state.
    /// </summary>
    public static event Action<string>? OnQuestCompleted;

    public QuestConfig QuestConfig { get; private set; } = new();
    public UserQuestData UserQuestData { get; private set; } = new();
    /// <summary>
    /// The config names the read-only data key that holds the player's quest state, so this is null
    /// until a config with an ID has been loaded.
    /// </summary>
    public string? UserDataReadOnlyKey => QuestConfig.questConfigID;

    /// <summary>The wait for the next set, a little long so that the server agrees when it is over. Negative after that.</summary>
    public TimeSpan NextAllowedUpdate => UserQuestData.NextAllowedUpdate - PlayFabHelper.Instance.ServerTimeMinus5Sec;

    static PlayFabData Data => PlayFabHelper.Instance.Data;

    public QuestDefinition? GetQuestDefinition(string questId) => QuestConfig.definitions?.GetValueOrDefault(questId);

    public List<CatalogItem> GetQuestItems() => Data.CatalogItems.FindAll(item => item.ContentType == ContentTypes.Quest);

    /// <summary>
    /// Define has already given the config's cost to quests that lack their own, so the fallback
    /// here mainly serves IDs without a definition.
    /// </summary>
    public List<ItemPrice>? GetQuestRerollCost(string questId) => GetQuestDefinition(questId)?.rerollCost ?? QuestConfig.rerollCost;

    /// <summary>
    /// A level out of range takes the nearest entry: with four colours, level 7 gives index 3. The
    /// list must not be empty, or Clamp throws.
    /// </summary>
    public QuestRarityDefinition GetColorSet(int rarityLevel) => rarityColors[Math.Clamp(rarityLevel, 0, rarityColors.Count - 1)];

    public int GetCurrentSet(UserQuestData? overrideData = null) => (overrideData ?? UserQuestData).CurrentSet;

    public List<string> GetActiveQuests(UserQuestData? overrideData = null) => [.. (overrideData ?? UserQuestData).ActiveQuests.Keys];

    public List<string> GetFinishedQuests(UserQuestData? overrideData = null) => UserQuestData.GetFinishedQuests(overrideData);

    public bool IsQuestFinished(string questId, UserQuestData? overrideData = null) => GetFinishedQuests(overrideData).Contains(questId);

    public bool IsQuestClaimed(string questId, UserQuestData? overrideData = null) =>
        UserQuestData.GetClaimedQuests(overrideData).Contains(questId);

    public bool CanClaimQuest(string questId, UserQuestData? overrideData = null) =>
        Quest(questId, overrideData) is { IsClaimed: false } quest && quest.IsFinished();

    /// <summary>True once every quest is finished, claimed or not.</summary>
    public bool HasClaimedAllQuests(UserQuestData? overrideData = null) =>
        GetFinishedQuests(overrideData).Count == GetActiveQuests(overrideData).Count;

    public int GetRarity(string questId, UserQuestData? overrideData = null) => Quest(questId, overrideData).Rarity;

    public int GetRequiredProgress(string questId, UserQuestData? overrideData = null) => Quest(questId, overrideData).RequiredProgress;

    /// <summary>
    /// Capped at the requirement, so a progress of 12 where 10 are needed reads as 10.
    /// </summary>
    public int GetQuestProgress(string questId, UserQuestData? overrideData = null) =>
        Math.Min(Quest(questId, overrideData).Progress, GetRequiredProgress(questId, overrideData));

    /// <summary>
    /// The cast comes before the division to keep the fraction: 3 of 4 gives 0.75, where integer
    /// division would give 0.
    /// </summary>
    public float GetQuestProgress01(string questId, UserQuestData? overrideData = null) =>
        Math.Clamp((float)GetQuestProgress(questId, overrideData) / GetRequiredProgress(questId, overrideData), 0, 1);

    public string GetQuestDescription(string questId, UserQuestData? overrideData = null)
    {
        var text = Terms.Translate(questId);
        try
        {
            var quest = Quest(questId, overrideData);
            // Named placeholders must be replaced before string.Format runs below, because it
            // accepts only numbered ones and throws FormatException on a name.
            foreach (var (placeholder, term) in quest.Conditions)
                text = text.Replace($"{{{placeholder}}}", Terms.Translate(term?.ToString()));

            return text.Contains("{0}") ? string.Format(text, quest.RequiredProgress) : text;
        }
        catch (Exception e) when (e is KeyNotFoundException or FormatException)
        {
            Log.Error("Failed to format localization for quest description: " + e);
            // The player still gets a text, with whatever placeholders were replaced before the
            // failure.
            return text;
        }
    }

    public void FinishQuest(string questId, Action<bool>? callback) => Send(
        new() { QuestID = questId, Action = QuestUpdateType.Claim },
        new($"Quest {questId} finished successfully.", "Failed to finish quest " + questId, "QUEST_CLAIM_FAILED"),
        callback);

    public void RerollQuest(string questId, Action<bool>? callback)
    {
        Log.Info("Trying to reroll quest " + questId);
        Send(
            new() { QuestID = questId, Action = QuestUpdateType.Reroll },
            new($"Quest {questId} rerolled successfully.", "Failed to reroll quest " + questId, "QUEST_REROLL_FAILED"),
            callback);
    }

    /// <summary>Asked for by the quest screen of itself once a set is done, and so made as a background call.</summary>
    public void RefreshQuests(Action<bool>? callback) => Send(
        new() { Action = QuestUpdateType.Refresh },
        new("Quests refreshed successfully.", "Failed to refresh quests", "QUEST_REFRESH_FAILED"),
        callback,
        isBackground: true);

    /// <summary>Call as an analytics upload leaves, and give its reply to what this returns.</summary>
    /// <remarks>A reply that an action has overtaken may be from before the action, so only its progress is believed.</remarks>
    public Action<UserQuestData> ExpectUploadReply()
    {
        // Each returned delegate keeps its own count, so overlapping uploads are judged
        // separately. If one leaves at 4 and a claim raises the count to 5, its reply is merged,
        // while the reply to one that left at 5 is taken whole.
        var actionsBefore = actionsDone;
        return reply => SetUserQuestData(actionsDone == actionsBefore ? reply : UserQuestData.WithProgressOf(reply));
    }

    /// <summary>Takes the state with which the server answered an analytics upload, and announces what it finishes.</summary>
    public void SetUserQuestData(UserQuestData data)
    {
        // Must run before the assignment below, since GetFinishedQuests reads the current state
        // and the difference would then be empty. ToList forces the comparison now rather than in
        // the loop.
        var newlyFinished = data.GetFinishedQuests().Except(GetFinishedQuests()).ToList();
        UserQuestData = data;
        // Keeps the cache in step, because UpdateData reads the state back from there and would
        // otherwise bring back the older one.
        if (UserDataReadOnlyKey is { } key)
            Data.UserDataReadOnly[key] = new UserDataRecord(data.GetJsonString(), Clock.UtcNow);

        OnQuestDataUpdate?.Invoke();
        foreach (var questId in newlyFinished)
        {
            AnalyticsManager.LogEvent("QUEST_COMPLETED", new Dictionary<string, object?> { ["QUEST_ID"] = questId });
            OnQuestCompleted?.Invoke(questId);
        }
    }

    /// <summary>Rebuilds everything from the cached title data, catalog and read-only data.</summary>
    public void UpdateData()
    {
        if (SharedTitleData.Read<QuestConfig>(TitleKeys.Quests) is not { } config)
        {
            Log.Error("Quest config not found in title data.");
            return;
        }

        // Assigned before the state is read, as UserDataReadOnlyKey comes from this config, and
        // before Define falls back on its reroll cost. If the state turns out to be missing, the
        // new config stays while the earlier quest state is kept and no event is raised.
        QuestConfig = config;
        if (Data.UserDataReadOnly.GetValueOrDefault(UserDataReadOnlyKey ?? "")?.Value.ParseJson<UserQuestData>() is not { } state)
        {
            Log.Error("User quest data not found.");
            return;
        }

        UserQuestData = state;
        // The keys must be unique, or ToDictionary throws.
        config.definitions = GetQuestItems().ToDictionary(item => item.GetFriendlyId() ?? item.Id, Define);
        OnQuestDataUpdate?.Invoke();
    }

    /// <summary>
    /// OnDisable has to undo this, since the event would otherwise keep calling a disabled object.
    /// </summary>
    protected override void OnEnable() => EconomyChanges.Any += UpdateData;

    protected override void OnDisable() => EconomyChanges.Any -= UpdateData;

    /// <summary>
    /// Ignores the content of the reply and only reports the outcome. A failure opens the error
    /// popup for background calls as well.
    /// </summary>
    void Send(QuestRequest request, Outcomes outcomes, Action<bool>? callback, bool isBackground = false) =>
        PlayFabHelper.Instance.UpdateQuest(
            request,
            _ =>
            {
                // Counted before the callback, so an upload that the callback starts already
                // includes this action.
                actionsDone++;
                Log.Info(outcomes.SuccessLine);
                callback?.Invoke(true);
            },
            _ =>
            {
                Log.Error(outcomes.FailureLine);
                PopupManager.Current?.OpenInteractiveErrorPopup(
                    Terms.Translate("ERROR_SERVER_TITLE"), Terms.Translate(outcomes.FailureTerm));
                callback?.Invoke(false);
            },
            isBackground);

    /// <summary>
    /// An ID outside the active set throws KeyNotFoundException. GetQuestDescription catches it;
    /// the other callers let it through.
    /// </summary>
    UserActiveQuestData Quest(string questId, UserQuestData? overrideData) => (overrideData ?? UserQuestData).ActiveQuests[questId];

    QuestDefinition Define(CatalogItem item)
    {
        var definition = item.DisplayProperties.ParseJson<QuestDefinition>() ?? new();
        definition.rerollCost ??= QuestConfig.rerollCost;
        // Overwrites any rewards in the parsed JSON with the items that the catalog entry refers
        // to. A part without a friendly ID keeps its raw one.
        definition.rewards = item.ItemReferences
            .ConvertAll(part => new ItemPrice(part.GetCatalogItem().GetFriendlyId() ?? part.Id, part.Amount));
        return definition;
    }

    /// <summary>
    /// The two lines go to the log as they are, while FailureTerm is translated for the popup.
    /// </summary>
    sealed record Outcomes(string SuccessLine, string FailureLine, string FailureTerm);
}
