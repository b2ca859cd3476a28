/*
 * Binds one frame's ring and centre together, so that bot code can put a position to RingSystem
 * without passing them along; Find gives null when RingSystem reports no ring, so callers must
 * check first.
 */
namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>The ring as it stands in this tick.</summary>
readonly struct Ring(Frame f, RingController ring, Transform3D center)
{
    public static Ring? Find(Frame f) => RingSystem.TryGetRing(f, out var ring, out var center) ? new Ring(f, ring, center) : null;

    public bool IsInsideRing(FixedVector3 position) => RingSystem.IsInsideRing(f, position, ring, center);
    public bool IsInSafeZone(FixedVector3 position) => RingSystem.IsInSafeZone(f, position, ring, center);
    public FixedVector3 ClampToRing(FixedVector3 point) => RingSystem.ClampToRing(f, point, center, ring);
    public FixedVector3 AdjustToRing(FixedVector3 point) => RingSystem.AdjustToRing(f, point, center, ring);
}
