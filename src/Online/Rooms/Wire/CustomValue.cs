namespace Ringfall.Online.Rooms.Wire;

/// <summary>A value of a registered type, as the bytes that the server passes on unread.</summary>
public sealed record CustomValue(byte TypeCode, byte[] Bytes);
