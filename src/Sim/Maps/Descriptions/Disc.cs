namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>A round area of the map.</summary>
public class Disc
{
    public FixedVector2 At;
    public Fixed Radius;

    /// <summary>Negative inside.</summary>
    public Fixed DistanceTo(FixedVector2 point) => FixedVector2.Distance(point, At) - Radius;
}
