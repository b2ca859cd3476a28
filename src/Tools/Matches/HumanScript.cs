namespace Ringfall.Tools.Matches;

/// <summary>
/// A human who walks a round of strides while turning, sweeps his aim, shoots in bursts, dashes and reloads. The input follows from
/// the tick alone, so a match carried on from a snapshot gets the same as one played from the start.
/// </summary>
public static class HumanScript
{
    const int TicksPerStride = 90;

    /// <summary>Forward, to the right, back, a diagonal and standing still.</summary>
    static readonly FixedVector2[] Strides =
        [FixedVector2.Up, FixedVector2.Right, -FixedVector2.Up, FixedVector2.One / 2, FixedVector2.Zero];

    public static Input At(int tick)
    {
        Fixed facing = tick * 7 / 3 % 360;
        Fixed sweep = tick % 120 - 60;
        return new Input
        {
            MoveInput = Strides[tick / TicksPerStride % Strides.Length],
            MoveDirection = facing,
            AimDirection = Directions.Facing(facing + sweep),
            Shoot = tick % 60 < 20,
            Jump = tick % 150 == 75,
            Reload = tick % 600 == 300,
        };
    }
}
