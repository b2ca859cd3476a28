namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>A smooth rise with a level top.</summary>
public sealed class Hill : Disc
{
    /// <summary>The radius of the level top.</summary>
    public Fixed Flat;

    public Fixed Height;

    public Fixed HeightAt(FixedVector2 point)
    {
        var up = FixedMath.Clamp01(-DistanceTo(point) / (Radius - Flat));
        return Height * up * up * (3 - 2 * up);
    }
}
