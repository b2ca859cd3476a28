namespace Ringfall.Online.Relay;

/// <summary>The relay's answer to a join: the player's slot, and the one start configuration that everybody runs.</summary>
/// <param name="MatchId">Names the player's seat in the result report.</param>
public sealed record RelayStart(int Slot, int SlotCount, ReadOnlyMemory<byte> StartData, string MatchId);
