namespace Ringfall.Online.Rooms;

/// <summary>One room server. Players meet only within a region.</summary>
public sealed record RoomRegion(string Code, string Host, int Port);
