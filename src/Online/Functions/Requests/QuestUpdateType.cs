namespace Ringfall.Online.Functions.Requests;

/// <summary>What a <see cref="QuestRequest"/> asks for. The server refuses <see cref="Progress"/>: it counts that itself.</summary>
public enum QuestUpdateType
{
    Reroll,
    Progress,
    Refresh,
    Claim,
}
