using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>The events that members raise in a room.</summary>
public enum MatchmakerEventCode : byte
{
    /// <summary>Carries the actor number of the player whom the party host removes.</summary>
    KickPlayer = RoomProtocol.KickEventCode,

    /// <summary>Carries an <see cref="EmoteEventData"/>.</summary>
    Emote = 102,
}
