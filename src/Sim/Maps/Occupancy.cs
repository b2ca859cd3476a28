/*
 * Keeps a plain list of taken circles and finds out whether a new one would overlap any, by going
 * through them in turn.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ringfall.Sim.Maps;

/// <summary>The round patches of a map that are taken.</summary>
sealed class Occupancy
{
    readonly List<(FixedVector2 At, Fixed Radius)> taken = [];

    public void Take(FixedVector2 at, Fixed radius) => taken.Add((at, radius));

    [MethodImpl(Jit.AtOnce)]
    public bool IsFree(FixedVector2 at, Fixed radius)
    {
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(taken))
        {
            var reach = radius + other.Radius;
            // Comparing squares spares a root. Circles that just touch are free: radii 1 and 2 at
            // distance 3 pass.
            if (FixedVector2.DistanceSquared(at, other.At) < reach * reach)
                return false;
        }

        return true;
    }
}
