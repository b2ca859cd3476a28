namespace Ringfall.Online.Relay;

/// <summary>What both ends of the input relay must agree on.</summary>
public static class RelayProtocol
{
    /// <summary>A room created with this plugin name has a relay.</summary>
    public const string PluginName = "QuantumPlugin";

    /// <summary>The room property, set by the room's master, that lets its relay start.</summary>
    public const string StartKey = "START_SIMULATION";

    /// <summary>Every match runs at this rate, whatever a client proposes.</summary>
    public const int TickRate = 30;

    /// <summary>Tick 0 is the start state.</summary>
    public const int FirstTick = 1;

    public const int MaxTickRate = 120;
    public const int MaxInputBytes = 32;
    public const int MaxPayloadBytes = 8192;
    public const int MaxStartDataBytes = 8192;
    public const int MaxSnapshotBytes = 512 * 1024;

    /// <summary>Each input packet carries this many ticks, so that a lost packet costs no resend.</summary>
    public const int InputsPerPacket = 4;
}
