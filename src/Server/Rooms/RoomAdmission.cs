namespace Ringfall.Server.Rooms;

/// <summary>An account that may use the rooms: the name that others see, and the friends that it may look for.</summary>
public sealed record RoomAdmission(string DisplayName, IReadOnlySet<string> Friends);
