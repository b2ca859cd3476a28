namespace Ringfall.Client.Match.Cameras;

/// <summary>
/// Keeps a window narrower than 16:9 from seeing less of the field across: it sees further up and down instead. Enemies come from
/// every side, and a player must see whoever can shoot at him.
/// </summary>
public sealed class WideLens : Component
{
    public const float KeptAspect = 16f / 9;

    /// <summary>The camera's height of view at the kept aspect and wider, in degrees.</summary>
    public float fieldOfView = 45;

    public static float FieldOfViewFor(float fieldOfView, float aspect)
    {
        if (aspect >= KeptAspect)
            return fieldOfView;

        var halfHeight = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * KeptAspect / aspect;
        return float.RadiansToDegrees(2 * MathF.Atan(halfHeight));
    }

    protected override void OnLateUpdate()
    {
        var lens = Require<Camera>();
        lens.FieldOfView = FieldOfViewFor(fieldOfView, lens.Aspect);
    }
}
