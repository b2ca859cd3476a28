namespace Ringfall.Server.Progression;

/// <summary>Deals sets of quests, and lets the player claim and replace them.</summary>
static class Quests
{
    public static BackendResponse Update(PlayerCall call, QuestRequest request)
    {
        switch (request.Action)
        {
            case QuestUpdateType.Claim:
                Claim(call, request.QuestID ?? "");
                break;
            case QuestUpdateType.Reroll:
                Reroll(call, request.QuestID ?? "");
                break;
            case QuestUpdateType.Refresh:
                Refresh(call);
                break;
            default:
                throw Refusal.Invalid("Progress comes from analytics events alone.");
        }

        return call.Reply();
    }

    /// <summary>A set starts with two easy quests and gets harder from there.</summary>
    public static void DealNextSet(PlayerCall call)
    {
        var (old, config) = (call.Account.Quests, call.Rules.QuestConfig);
        if (old.CurrentSet > 0)
            old.PreviousSets.Add(new UserQuestData { CurrentSet = old.CurrentSet, ActiveQuests = old.ActiveQuests });

        var set = call.Account.Quests = new UserQuestData
        {
            CurrentSet = old.CurrentSet + 1,
            PreviousSets = [.. old.PreviousSets.TakeLast(config.questHistoryCount)],
        };
        call.Account.QuestSetDealt = call.Now;
        for (var place = 0; place < config.questPerSet; place++)
        {
            var id = Choose(call);
            set.ActiveQuests.Add(id, Deal(call.Rules.Quests[id], Math.Max(0, place - 1)));
        }
    }

    static void Claim(PlayerCall call, string id)
    {
        var quest = Unclaimed(call, id);
        Refusal.Unless(quest.IsFinished(), "The quest is not finished.");

        quest.IsClaimed = true;
        foreach (var (item, amount) in call.Rules.Catalog.Find(id)?.Contains ?? [])
            call.Inventory.Grant(item, amount * (quest.Rarity + 1));

        if (AreAllClaimed(call))
            call.Account.Quests.NextAllowedUpdate = BattlePass.HasPremium(call) ? PassHolderDue(call) : Wait(call, call.Now);
    }

    static void Reroll(PlayerCall call, string id)
    {
        var quest = Unclaimed(call, id);
        call.Inventory.Pay(call.Rules.Quests.GetValueOrDefault(id)?.rerollCost ?? call.Rules.QuestConfig.rerollCost ?? []);

        // The quest screen finds the new quest by its place.
        var active = call.Account.Quests.ActiveQuests;
        var replacement = Choose(call);
        active.SetAt(active.IndexOf(id), replacement, Deal(call.Rules.Quests[replacement], quest.Rarity));
    }

    static void Refresh(PlayerCall call)
    {
        Refusal.Unless(AreAllClaimed(call), "The current set is not done.");
        var due = BattlePass.HasPremium(call) ? PassHolderDue(call) : call.Account.Quests.NextAllowedUpdate;
        Refusal.Unless(call.Now >= due, "The next set is not due.");
        DealNextSet(call);
    }

    /// <summary>
    /// The pass spares its holder the wait after a set is done, but not the wait between sets: progress is counted from events that the
    /// client reports, so without one a set could be done, claimed and dealt again as fast as requests go.
    /// </summary>
    static DateTime PassHolderDue(PlayerCall call) => Wait(call, call.Account.QuestSetDealt ?? DateTime.MinValue);

    static DateTime Wait(PlayerCall call, DateTime from) => from.AddSeconds(call.Rules.QuestConfig.waitTimePerSetSeconds);

    static bool AreAllClaimed(PlayerCall call) => call.Account.Quests.ActiveQuests.Values.All(quest => quest.IsClaimed);

    static UserActiveQuestData Unclaimed(PlayerCall call, string id) =>
        call.Account.Quests.ActiveQuests.GetValueOrDefault(id) is { IsClaimed: false } quest
            ? quest
            : throw Refusal.Invalid("The quest is not open.");

    /// <summary>A quest that is not in the set; for choice one within the player's reach, and unlike those that are.</summary>
    static string Choose(PlayerCall call)
    {
        var active = call.Account.Quests.ActiveQuests;
        var groups = active.Keys.Select(id => call.Rules.Quests.GetValueOrDefault(id)?.questGroup).ToList();
        var trophies = call.Db.ReadStatistic(call.Account.Id, StatisticNames.Trophies);
        return call.Rules.Quests
            .Where(quest => !active.ContainsKey(quest.Key))
            .Shuffle()
            .MinBy(quest => (quest.Value.trophiesRequired > trophies, groups.Contains(quest.Value.questGroup)))
            .Key;
    }

    static UserActiveQuestData Deal(QuestDefinition definition, int difficulty)
    {
        var goals = definition.requiredProgresses ?? [1];
        var rarity = Math.Min(difficulty, goals.Count - 1);
        return new UserActiveQuestData
        {
            Rarity = rarity,
            RequiredProgress = goals[rarity],
            Conditions = definition.variations.ToDictionary(choices => choices.Key, object? (choices) => choices.Value.Shuffle().First()),
        };
    }
}
