using Ringfall.Online.Accounts;
using Ringfall.Online.Economy;
using Ringfall.Online.Functions.Requests;
using Ringfall.Online.Progression;

namespace Ringfall.Online.Functions.Replies;

/// <summary>The reply of most functions. Nothing in it is a patch: each list or map that is present is whole.</summary>
public class BackendResponse
{
    public DateTime Timestamp { get; set; } = DateTime.UtcNow;
    public List<InventoryItem>? inventory { get; set; }

    /// <summary>What was gained, in the order to show it.</summary>
    public List<InventoryItem>? rewards { get; set; }

    public List<StatisticValue>? statistics { get; set; }
    public List<StatisticUpdate>? deltaStatistics { get; set; }
    public List<DuplicateItemDefinition>? duplicates { get; set; }
    public Dictionary<string, int>? limitedCurrencies { get; set; }

    /// <summary>When each currency that tops itself up, and is short, tops up next (UTC).</summary>
    public Dictionary<string, DateTime>? refills { get; set; }
    public List<CatalogItem>? catalog { get; set; }
    public BattlePassInfo? battle_pass { get; set; }
    public string? username { get; set; }
    public string? session_id { get; set; }
    public List<FriendInfo> friends { get; set; } = [];
    public List<Notification> notifications { get; set; } = [];
    public Dictionary<string, string> userDataReadOnly { get; set; } = [];
}
