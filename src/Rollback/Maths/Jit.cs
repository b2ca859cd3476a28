using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Maths;

/// <summary>Hints to the compiler at run time.</summary>
public static class Jit
{
    /// <summary>
    /// For the inner loops of loading a map. They are over before the runtime would get round to optimising them, and until then every
    /// operator of <see cref="Fixed"/> is a call.
    /// </summary>
    public const MethodImplOptions AtOnce = MethodImplOptions.AggressiveOptimization;
}
