namespace Ringfall.Server.Rooms;

/// <summary>Who has met whom in a party, as the room service saw it.</summary>
public interface IPartyMates
{
    /// <summary>Whether the other user was met in the user's current or last party, under its code.</summary>
    bool HaveMet(string userId, string otherId);
}
