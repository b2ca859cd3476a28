namespace Ringfall.Online.Rooms;

/// <summary>A message that a member raised in the room.</summary>
public sealed record RoomEvent(byte Code, int SenderActorNumber, object? Payload);
