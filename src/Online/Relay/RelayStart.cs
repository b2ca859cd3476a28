namespace Ringfall.Online.Relay;

/// <summary>The relay's answer to a join: the player's slot, and the one start configuration that everybody runs.</summary>
public sealed record RelayStart(int Slot, int SlotCount, ReadOnlyMemory<byte> StartData);
