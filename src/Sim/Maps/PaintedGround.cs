namespace Ringfall.Sim.Maps;

/// <summary>A <see cref="GroundPatch"/> ready to be measured against.</summary>
public sealed class PaintedGround(GroundPatch patch)
{
    readonly Stroke line = new(patch.Line, closed: false);

    public Ground Ground => patch.Ground;

    /// <summary>The distance to its edge, negative on it, and no more than <paramref name="limit"/>.</summary>
    public Fixed DistanceTo(FixedVector2 point, Fixed limit) => line.DistanceTo(point, limit + patch.Width / 2) - patch.Width / 2;
}
