namespace Ringfall.Server.Rooms.Relay;

/// <summary>How a match runs. The room decides the slots and the rate; the start data is its master's.</summary>
sealed record MatchSettings(int SlotCount, int TickRate, ReadOnlyMemory<byte> StartData);
