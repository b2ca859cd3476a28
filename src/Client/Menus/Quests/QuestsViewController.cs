/*
 * Shows one day's quests and drives the change from one set to the next. RefreshItems fills the
 * day headers and cards; overrideData picks an earlier day, and null means the current one.
 * OnUpdate checks in each frame whether the current set is fully claimed, and then shows the
 * countdown or asks the server for the next set. Claims and rerolls start from callbacks that
 * InitItem puts on the cards, and keep the wait popup open until the answer comes.
 */
using Ringfall.Client.Menus.BattlePass;

namespace Ringfall.Client.Menus.Quests;

/// <summary>The day's quests, to be claimed or swapped, those of earlier days, and the wait for the next set.</summary>
public sealed class QuestsViewController : Component
{
    const float HalfFlipSeconds = 0.2f;
    const float FadeShare = 0.95f;

    static readonly Vector2 FloatEnd = new(0, 365);

    public required Node Content;
    public required QuestTimerViewController Timer;
    public required IReadOnlyList<QuestUIItem> questItems;
    public required IReadOnlyList<QuestSetHeaderHelper> dayHeaderItems;
    public required Node premiumOffer;
    public required Label floatingErrorText;
    public float floatingErrorAnimationDuration = 3;
    public Easing.EasingType floatingErrorAnimationEasing = SINE_IN;

    readonly ActionHandler actionHandler = new();
    /// <summary>
    /// True from a request for the next set until its answer, as OnUpdate would otherwise send
    /// another in the next frame.
    /// </summary>
    bool isRefreshing;

    /// <summary>The server gave no new set. It is asked again when the screen is next opened.</summary>
    bool wasRefused;

    /// <summary>An earlier day that is shown in place of the current one.</summary>
    UserQuestData? overrideData;

    /// <summary>Keeps its old quest until its flip reveals the new one.</summary>
    QuestUIItem? rerolledItem;

    static QuestHelper Quests => QuestHelper.Instance;

    static PopupManager Popups => PopupManager.Instance;

    public void RefreshItems()
    {
        premiumOffer.Active = !BattlePassHelper.HasPremiumBattlePass();
        var shownDay = Quests.GetCurrentSet(overrideData);
        // Headers show whole blocks of days: with 7 headers, day 7 gives 7 * (6 / 7) + 1 = 1, and
        // day 9 gives 7 * (8 / 7) + 1 = 8. The count is the divisor, so at least one header is
        // needed.
        var firstDay = dayHeaderItems.Count * ((shownDay - 1) / dayHeaderItems.Count) + 1;
        foreach (var (index, header) in dayHeaderItems.Index())
            header.SetData(firstDay + index == shownDay, firstDay + index, () => OnHeaderButton(header.Day));

        var active = Quests.GetActiveQuests(overrideData);
        foreach (var (index, item) in questItems.Index())
        {
            item.Node.Active = index < active.Count;
            if (!item.Node.Active || item == rerolledItem)
                continue;

            item.QuestID = active[index];
            InitItem(item);
        }
    }

    public void OnHeaderButton(int day)
    {
        if (day > Quests.GetCurrentSet())
        {
            FloatingErrorText(Terms.Translate("COMPLETE_ALL_QUESTS"));
            return;
        }

        // Tapping the day already shown goes back to the current one. So does a day that Find does
        // not meet among the earlier sets, as it then gives null.
        var isShown = day == Quests.GetCurrentSet(overrideData);
        overrideData = isShown ? null : Quests.UserQuestData.PreviousSets.Find(set => set.CurrentSet == day);
        RefreshItems();
    }

    public void OnBattlePassButton() => PremiumPassPopup.Offer(_ => Popups.ClosePopup(PopupManager.WaitPopup));

    public void FloatingErrorText(string text)
    {
        var (seconds, easing) = (floatingErrorAnimationDuration, floatingErrorAnimationEasing);
        floatingErrorText.Text = text;
        floatingErrorText.Widget.AnchoredPosition = Vector2.Zero;
        // An earlier message's run ends by disabling the label, which would cut this one short.
        actionHandler.ClearActions();
        actionHandler.Enable(floatingErrorText).MoveTo(floatingErrorText, Vector2.Zero, FloatEnd, seconds, easing)
            .Disable(floatingErrorText);
        // Not chained to the move, and shorter: at the default 3 seconds the fade lasts 2.85, so
        // the text is gone before the label is disabled.
        actionHandler.FadeTo(floatingErrorText, 1, 0, FadeShare * seconds, easing);
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        (overrideData, wasRefused) = (null, false);
        RefreshItems();
        QuestHelper.OnQuestDataUpdate += RefreshItems;
        PlayFabHelper.OnReadOnlyDataUpdated += RefreshItems;
        PlayFabEconomyManager.OnCatalogRefresh += RefreshItems;
    }

    protected override void OnDisable()
    {
        overrideData = null;
        QuestHelper.OnQuestDataUpdate -= RefreshItems;
        PlayFabHelper.OnReadOnlyDataUpdated -= RefreshItems;
        PlayFabEconomyManager.OnCatalogRefresh -= RefreshItems;
    }

    protected override void OnUpdate()
    {
        // All is true for an empty collection, so having no active quests counts as a finished
        // set. The current set is read even while an earlier day is shown.
        var isSetDone = Quests.UserQuestData.ActiveQuests.Values.All(quest => quest.IsClaimed);
        // The pass spares its holder the wait after a set is done, not the wait from the set's start; the server says when that ends.
        var isWaiting = isSetDone && Quests.NextAllowedUpdate > TimeSpan.Zero;
        Timer.Node.Active = isWaiting;
        Content.Active = !isWaiting;

        // While this screen slides away to the loot box, another reply would replace the reward that the box is about to show.
        var isInFront = MenuStateManager.Instance.GetCurrentState() == MenuStates.Quests;
        if (isWaiting)
            ShowCountdown(Quests.NextAllowedUpdate);
        else if (isSetDone && isInFront && !isRefreshing && !wasRefused)
            RequestNextSet();
    }

    static void UpdateColors(QuestUIItem item, int rarity)
    {
        var colors = Quests.GetColorSet(rarity);
        item.backgroundImage.Color = colors.backgroundColor;
        item.difficultyBackgroundImage.Color = colors.difficultyBackgroundColor;
        item.difficultyText.Localized(colors.nameLocalizationKey).Color = colors.difficultyTextColor;
    }

    static void UpdateReward(QuestUIItem item, int rarity)
    {
        Log.Error("Setting quest level to scalar: " + rarity);
        // Only the first reward is shown, and a quest with no definition or no rewards leaves the
        // card's reward as it was. The amount grows with rarity: 50 becomes 150 at rarity 2.
        if (Quests.GetQuestDefinition(item.QuestID) is not { rewards: [var reward, ..] } definition)
            return;

        definition.rarity = Math.Max(0, rarity);
        item.SetReward(reward.ItemId, reward.Amount * (rarity + 1));
    }

    static void SetFinished(QuestUIItem item)
    {
        item.onFinishButton = item.onRerollButton = null;
        item.rerollButtonRoot.Active = false;
    }

    static void AfterFinishQuest(QuestUIItem item)
    {
        SetFinished(item);
        MenuStateManager.Instance.OpenState(MenuStates.LootBox);
    }

    /// <summary>
    /// Fills a card from its QuestID, which must be set first. Claims, rarity and progress are read
    /// through overrideData, so an earlier day's card shows that day's state.
    /// </summary>
    void InitItem(QuestUIItem item)
    {
        var id = item.QuestID;
        Log.Info("Quest InitItem " + id);
        var (isClaimed, isClaimable) = (Quests.IsQuestClaimed(id, overrideData), Quests.CanClaimQuest(id, overrideData));
        item.rerollButtonRoot.Active = !isClaimed && !isClaimable;
        item.claimedQuestIndicator.Active = isClaimed;
        item.claimFinishedQuestIndicator.Active = isClaimable;

        var rarity = Quests.GetRarity(id, overrideData);
        UpdateDescription(item);
        UpdateReward(item, rarity);
        UpdateColors(item, rarity);
        UpdateProgress(item);
        if (isClaimed)
            SetFinished(item);
        else
            UpdateButtons(item);
    }

    void UpdateDescription(QuestUIItem item) => item.descriptionText.Text = Quests.GetQuestDescription(item.QuestID, overrideData);

    void UpdateProgress(QuestUIItem item)
    {
        // A goal in the definition that reads as a whole number replaces the real one, for display
        // only; null or other text falls back to the real one. Progress is capped at the goal, so
        // 12 of 10 shows as 10 of 10.
        var shownGoal = Quests.GetQuestDefinition(item.QuestID)?.overrideRequiredProgressUI?.ToString();
        var required = int.TryParse(shownGoal, out var goal) ? goal : Quests.GetRequiredProgress(item.QuestID, overrideData);
        item.UpdateProgress(Math.Min(required, Quests.GetQuestProgress(item.QuestID, overrideData)), required);
    }

    /// <summary>
    /// The callbacks hold the card, not its quest, so the id is read at the press.
    /// </summary>
    void UpdateButtons(QuestUIItem item) => (item.onFinishButton, item.onRerollButton) = (() => Claim(item), () => OfferReroll(item));

    void Claim(QuestUIItem item)
    {
        var id = item.QuestID;
        // Unclaimed cards carry this callback even when unfinished, so the check here turns an
        // early press into a message.
        if (!Quests.CanClaimQuest(id, overrideData))
        {
            Log.Error($"Progress not enough for {id} = {Quests.GetQuestProgress(id)} / {Quests.GetRequiredProgress(id)}");
            FloatingErrorText(Terms.Translate("QUEST_NOT_FINISHED"));
            return;
        }

        Popups.OpenPopup(PopupManager.WaitPopup);
        Quests.FinishQuest(id, isClaimed =>
        {
            Popups.ClosePopup(PopupManager.WaitPopup);
            if (isClaimed)
                AfterFinishQuest(item);
        });
    }

    void OfferReroll(QuestUIItem item)
    {
        // A null cost becomes 0 coins, which a balance of zero still covers, as only a balance
        // below the price is turned away.
        var price = Quests.GetQuestRerollCost(item.QuestID)?.FirstOrDefault() ?? new ItemPrice(Currencies.Coins, 0);
        Popups.OpenPopup<RerollQuestPopupController>(
            RerollQuestPopupController.Address, popup => popup.Init(price.Amount, price.ItemId, OnAgreed));

        void OnAgreed()
        {
            Popups.ClosePopup(RerollQuestPopupController.Address);
            if (PlayFabEconomyManager.Instance.GetBalance(price.ItemId) < price.Amount)
                Popups.OpenNotEnoughCurrencyPopup();
            else
                Reroll(item);
        }
    }

    void Reroll(QuestUIItem item)
    {
        // Both are read before the request, as the callback finds the new quest by what the old
        // list lacks: a, b, c turning into a, d, c gives d.
        var (oldId, before) = (item.QuestID, Quests.GetActiveQuests());
        rerolledItem = item;
        Popups.OpenPopup(PopupManager.WaitPopup);
        Quests.RerollQuest(oldId, isRerolled =>
        {
            // Cleared whatever the answer, or later refreshes would go on skipping this card.
            rerolledItem = null;
            Popups.ClosePopup(PopupManager.WaitPopup);
            if (!isRerolled || Quests.GetActiveQuests().Except(before).FirstOrDefault() is not { } newId)
                return;

            Log.Error("New Quests after reroll: " + string.Join(",", Quests.GetActiveQuests()));
            Log.Info($"Rerolled {oldId} to {newId}");
            AfterRerollQuest(item, newId);
        });
    }

    void AfterRerollQuest(QuestUIItem item, string newQuestId)
    {
        item.QuestID = newQuestId;
        InitItemWithAnimation(item);
    }

    void InitItemWithAnimation(QuestUIItem item)
    {
        // The card has no callbacks during the first half of the flip, when it shows the old quest
        // but already holds the new id. InitItem sets them again at 90 degrees, where the card is
        // edge-on and the change is not seen.
        item.onFinishButton = item.onRerollButton = null;
        (item.Get<ActionHandler>() ?? item.Node.Add(new ActionHandler()))
            .RotateTo(item, Quaternion.Euler(0, 90, 0), HalfFlipSeconds, LINEAR)
            .Call(() => InitItem(item))
            .RotateTo(item, Quaternion.Identity, HalfFlipSeconds, LINEAR);
    }

    void ShowCountdown(TimeSpan left)
    {
        Timer.TimerText.Text = Terms.Format("QUEST_NEW_IN", left.HumanTimeVerbose());
        // The bar fills as the wait runs out: 6 hours left of 24 gives 1 - 0.25 = 0.75. More time
        // left than the configured wait is clamped to an empty bar.
        Timer.UpdateProgress(1 - Scalar.Clamp01((float)left.TotalSeconds / Quests.QuestConfig.waitTimePerSetSeconds));
    }

    void RequestNextSet()
    {
        var day = Quests.GetCurrentSet();
        isRefreshing = true;
        Log.Info("Refreshing quests...");
        Popups.OpenPopup(PopupManager.WaitPopup);
        // Success is judged by the set number, not by the callback's argument: if day was 4 and is
        // still 4, no new set came, and wasRefused keeps OnUpdate from asking again in the next
        // frame.
        Quests.RefreshQuests(_ =>
        {
            Popups.ClosePopup(PopupManager.WaitPopup);
            (isRefreshing, wasRefused) = (false, Quests.GetCurrentSet() == day);
            RefreshItems();
        });
    }
}
