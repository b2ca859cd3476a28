using Ringfall.Server.Accounts;
using Ringfall.Server.Data;
using Ringfall.Server.Economy;
using Ringfall.Server.Storage;

namespace Ringfall.Server;

/// <summary>One request of a logged-in player, inside its transaction. A <see cref="Refusal"/> undoes all that it did.</summary>
sealed class PlayerCall(Services services, Transaction db, Account account, DateTime now)
{
    public Services Services => services;
    public Rulebook Rules => services.Rules;
    public Transaction Db => db;
    public Account Account => account;
    public DateTime Now => now;
    public Inventory Inventory { get; } = new(account, services.Rules);

    public BackendResponse Reply() => Reply(new BackendResponse());

    /// <summary>Completes a reply with the whole inventory and read-only data, and with what this call granted.</summary>
    public T Reply<T>(T response)
        where T : BackendResponse
    {
        response.Timestamp = now;
        response.inventory = Inventory.List();
        response.rewards ??= Inventory.Granted;
        response.duplicates = Inventory.Duplicates;
        response.refills = EconomyStart.NextRefills(this);
        response.userDataReadOnly = new()
        {
            [Rules.QuestDataKey] = BackendJson.Serialize(account.Quests),
            [ClaimedXpRoadRewards.Key] = BackendJson.Serialize(account.Road),
        };
        return response;
    }
}
