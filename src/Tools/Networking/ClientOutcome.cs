namespace Ringfall.Tools.Networking;

/// <summary>How a scripted client's match went.</summary>
sealed class ClientOutcome
{
    public int ReplacedInputs { get; set; }

    public uint LastChecksum { get; set; }

    /// <summary>The tick on which the match ended, when it did.</summary>
    public int? EndTick { get; set; }

    /// <summary>Whether the relay reported a mismatch along the way.</summary>
    public bool HasDesynced { get; set; }
}
