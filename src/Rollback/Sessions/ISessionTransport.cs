using System.Diagnostics.CodeAnalysis;

namespace Ringfall.Rollback.Sessions;

/// <summary>A networked session's line to the relay, which owns the match clock and confirms every slot's input for every tick.</summary>
public interface ISessionTransport
{
    /// <summary>The newest tick that the relay is known to have confirmed, whether or not it can be taken yet.</summary>
    int NewestTick { get; }

    double RoundTripSeconds { get; }

    /// <summary>Fills in the next confirmed tick, in order from tick 1.</summary>
    bool TryTakeTick(Span<SlotInput> slots);

    /// <summary>May be lost or late; the relay then confirms a stand-in.</summary>
    void SendInput(int tick, ReadOnlyMemory<byte> input);

    /// <summary>Reliable and in order. It is confirmed with the given tick, or with the first free one after it.</summary>
    void SendCommand(int tick, ReadOnlyMemory<byte> command);

    void SendPlayerData(ReadOnlySpan<byte> data);

    void SendChecksum(int tick, uint checksum);

    bool TryTakeMismatch([NotNullWhen(true)] out ChecksumMismatch? mismatch);

    /// <summary>Answers a mismatch with this client's state at its tick.</summary>
    void SendSnapshot(ReadOnlySpan<byte> snapshot);
}
