namespace Ringfall.Online.Relay;

/// <summary>One slot's share of a confirmed tick. The default is an empty slot.</summary>
public readonly record struct RelaySlot(RelayFlags Flags, ReadOnlyMemory<byte> Input, ReadOnlyMemory<byte> Payload);
