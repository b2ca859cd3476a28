/*
 * Works out the rotation a character's body should have next, leaving the caller to apply it.
 * Walking and Shooting share the last useful direction and a smoothed look rotation, so a
 * character who stops keeps facing the same way. UpdateAgility sets how quickly Walking turns and
 * has to run before it; bots use the stateless OfBot.
 */
namespace Ringfall.Client.Match.Characters;

/// <summary>Turns a character's body. It is for show alone: the simulation aims wherever the input says.</summary>
sealed class BodyFacing
{
    const float DeadZone = 0.01f;
    const float SnapAngle = 45;
    const float BotTurnRate = 10;

    float delayStrength;
    Quaternion delayLookRotation = Quaternion.Identity;
    Vector3 previousDirection = Vector3.Forward;

    /// <summary>Gliders and sprinters turn in wide curves; everyone else on the spot.</summary>
    public void UpdateAgility(in PlayerComponent player) => delayStrength = player.IsParachuting || player.IsSprinting
        ? Scalar.LerpClamped(delayStrength, player.IsParachuting ? 5 : 10, Clock.Delta * 5)
        : Scalar.LerpClamped(delayStrength, 60, Clock.Delta * 10);

    public static Quaternion OfBot(Quaternion current, in Input input)
    {
        var heading = input.Shoot.IsDown
            ? input.AimDirection.ToVector3() with { Y = 0 }
            : Vector2.FromAngle(input.MoveDirection.ToFloat()).X0Y;
        return Quaternion.SlerpClamped(current, Quaternion.LookRotation(heading), Clock.Delta * BotTurnRate);
    }

    public Quaternion Shooting(Quaternion current, Vector3 aim)
    {
        if (Counts(aim))
            (previousDirection, delayLookRotation) = (aim, Quaternion.LookRotation(aim));

        // The wider the gap, the larger the share closed. At 60 frames a second a gap of 10
        // degrees closes by (10 + 5) / 45, a third, one of 40 closes whole, and past 45 the body
        // snaps.
        var angle = Quaternion.Angle(delayLookRotation, current);
        return angle > SnapAngle
            ? delayLookRotation
            : Quaternion.SlerpClamped(current, delayLookRotation, (angle + 5) / SnapAngle * Clock.Delta * 60);
    }

    public Quaternion Walking(Vector3 move, Vector3 aim)
    {
        // Movement outranks aim, and with neither the old direction stays, so LookRotation is not
        // handed a near-zero vector.
        previousDirection = Counts(move) ? move : Counts(aim) ? aim : previousDirection;
        delayLookRotation =
            Quaternion.SlerpClamped(delayLookRotation, Quaternion.LookRotation(previousDirection), delayStrength * Clock.Delta);
        return delayLookRotation;
    }

    static bool Counts(Vector3 direction) => MathF.Abs(direction.X) > DeadZone || MathF.Abs(direction.Z) > DeadZone;
}
