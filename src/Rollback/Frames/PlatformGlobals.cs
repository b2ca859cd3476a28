using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Frames;

/// <summary>The frame-wide state that belongs to the platform rather than to the game.</summary>
[Serialized(hashSeed: 19)]
partial struct PlatformGlobals
{
    public const int MaxSystems = 16 * 64;

    public AssetRefMap Map;

    /// <summary>One bit per player slot.</summary>
    public uint PlayerLastConnectionState;

    public Fixed DeltaTime;
    public RandomState RngSession;

    /// <summary>One enable bit per system.</summary>
    public InlineArray16<ulong> Systems;
}
