namespace Ringfall.Rollback.Sessions;

/// <summary>Another client's checksum differs at a tick. Reported at once without its snapshot, and again with it.</summary>
public sealed record ChecksumMismatch(int Tick, int OtherSlot, ReadOnlyMemory<byte> OtherSnapshot);
