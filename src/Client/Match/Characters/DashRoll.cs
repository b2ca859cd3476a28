namespace Ringfall.Client.Match.Characters;

/// <summary>The somersault of a dash.</summary>
/// <param name="rollCurve">The turns made, over the roll's progress from 0 to 1.</param>
public sealed class DashRoll(Node rollRoot, Curve rollCurve, float rollDuration)
{
    Vector3 rotateAxis;
    float timer;

    public bool IsRolling { get; private set; }
    public float Progress => timer / rollDuration;

    public void Start(Vector3 direction)
    {
        rotateAxis = Vector3.Cross(Vector3.Up, direction).Normalized;
        (timer, IsRolling) = (0, true);
    }

    public void Stop()
    {
        IsRolling = false;
        rollRoot.LocalRotation = Quaternion.Identity;
    }

    public void Update()
    {
        if (!IsRolling)
            return;

        timer += Clock.Delta;
        if (timer >= rollDuration)
        {
            Stop();
            return;
        }

        // The axis is kept in the world, so that the roll holds its course while the body turns to aim.
        var axis = rollRoot.Parent?.ToLocalDirection(rotateAxis) ?? rotateAxis;
        rollRoot.LocalRotation = Quaternion.AngleAxis(rollCurve.Evaluate(Progress) * 360, axis);
    }
}
