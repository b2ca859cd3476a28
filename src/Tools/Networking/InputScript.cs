/*
 * Makes up a player's encoded input tick by tick, from a random walk of two angles and a firing
 * rhythm. The walk carries over between calls, so a seed repeats its inputs only when Next is
 * called for the same ticks in the same order.
 */
namespace Ringfall.Tools.Networking;

/// <summary>A restless player, which is the most that the relay has to carry: both sticks move on every tick.</summary>
sealed class InputScript(int seed)
{
    const int TicksPerBurst = 45;

    readonly Random random = new(seed);
    float heading = seed;
    float aim;

    public byte[] Next(int tick)
    {
        heading += (random.NextSingle() - 0.5f) * 0.3f;
        aim += (random.NextSingle() - 0.5f) * 0.2f;
        // Seed 0 fires on ticks 0 to 44 and rests on 45 to 89; seed 1 does the reverse.
        var isFiring = (tick / TicksPerBurst + seed) % 2 == 0;
        return InputCodec.ToBytes(new Input
        {
            MoveInput = Direction(heading),
            AimDirection = Direction(aim).XOZ,
            MoveDirection = Fixed.FromFloat(float.RadiansToDegrees(heading) % 360),
            TargetPlayer = isFiring ? new EntityHandle(1 + tick / TicksPerBurst % 100, 1) : default,
            Shoot = isFiring,
            Jump = random.Next(100) == 0,
        });
    }

    static FixedVector2 Direction(float radians) => new(Fixed.FromFloat(MathF.Sin(radians)), Fixed.FromFloat(MathF.Cos(radians)));
}
