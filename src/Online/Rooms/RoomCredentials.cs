namespace Ringfall.Online.Rooms;

/// <summary>Who is connecting, and the backend's token that proves it.</summary>
public sealed record RoomCredentials(string Username, string Token)
{
    /// <summary>Keeps the token out of logs.</summary>
    public override string ToString() => Username;
}
