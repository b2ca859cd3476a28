namespace Ringfall.Client.Menus.Widgets;

/// <summary>Spins its node, or rocks it to and fro.</summary>
public sealed class RotateController : Component
{
    public bool play = true;
    public required Vector3 axis;

    /// <summary>Degrees a second for a loop, radians of phase a second for a sine.</summary>
    public required float rotateSpeed;

    public RotateType type;
    public float sineAngle = 10;

    float _startTime;

    public void Play(bool resetCurve)
    {
        play = true;
        if (resetCurve)
            _startTime = Clock.Time;
    }

    public void Stop() => play = false;

    protected override void OnWake() => _startTime = Clock.Time;

    protected override void OnLateUpdate()
    {
        if (!play)
            return;

        Node.LocalRotation = type == RotateType.LOOP
            ? Quaternion.Normalize(Node.LocalRotation * Quaternion.AngleAxis(rotateSpeed * Clock.Delta, axis))
            : Quaternion.AngleAxis(sineAngle * MathF.Sin((Clock.Time - _startTime) * rotateSpeed), axis);
    }
}
