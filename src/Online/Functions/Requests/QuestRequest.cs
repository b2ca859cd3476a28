namespace Ringfall.Online.Functions.Requests;

/// <summary>Claims or replaces a quest, or asks for the next set.</summary>
public sealed class QuestRequest : AppVersionRequest
{
    public string? QuestID { get; init; }
    public QuestUpdateType Action { get; init; } = QuestUpdateType.Claim;
}
