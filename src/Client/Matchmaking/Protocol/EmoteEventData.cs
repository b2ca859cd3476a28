namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>An emote on the drop-point map. For a bot, <paramref name="ActorNumber"/> is the bot's index.</summary>
public sealed record EmoteEventData(int ActorNumber, string EmoteId, bool IsBot)
{
    public EmoteEventData()
        : this(0, "", false)
    {
    }
}
