namespace Ringfall.Rollback.Serialization;

/// <summary>How much of an input record a stream carries.</summary>
public enum StreamForm
{
    /// <summary>Every field at full width, as snapshots and checksums need.</summary>
    Full,

    /// <summary>Only what the other clients cannot work out: one bit for a button or for an absent entity.</summary>
    Relay,
}
