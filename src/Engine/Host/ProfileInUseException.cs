namespace Ringfall.Engine.Host;

/// <summary>Two instances on one profile would overwrite each other's files.</summary>
public sealed class ProfileInUseException(string folder, Exception cause)
    : IOException($"The game is already running with the profile in {folder}. Close it, or choose another profile.", cause);
