namespace Ringfall.Client.Foundation;

/// <summary>A curve from one point to another, pulled aside by two control points.</summary>
public readonly record struct CubicBezier(Vector3 Start, Vector3 ControlA, Vector3 ControlB, Vector3 End)
{
    public Vector3 PointAt(float t)
    {
        var rest = 1 - t;
        return rest * rest * rest * Start + 3 * rest * rest * t * ControlA + 3 * rest * t * t * ControlB + t * t * t * End;
    }

    public Vector3 DirectionAt(float t)
    {
        var rest = 1 - t;
        return 3 * rest * rest * (ControlA - Start) + 6 * rest * t * (ControlB - ControlA) + 3 * t * t * (End - ControlB);
    }
}
