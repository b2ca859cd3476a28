namespace Ringfall.Online.Relay;

/// <summary>
/// This client and the one in <paramref name="OtherSlot"/> disagree about a tick. Comes again with that client's snapshot.
/// </summary>
public sealed record RelayMismatch(int Tick, int OtherSlot, ReadOnlyMemory<byte> OtherSnapshot);
