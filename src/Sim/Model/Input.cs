namespace Ringfall.Sim.Model;

/// <summary>
/// What one player does in one tick. Directions are stored as small integers, so that every client decodes exactly the same values;
/// write and read them through the properties.
/// </summary>
[Serialized(hashSeed: 173)]
public partial struct Input
{
    public const int MAX_COUNT = SessionConfig.MaxPlayerCount;

    const int FullLength = byte.MaxValue;
    const int DegreesPerStickStep = 2;
    const int MaxTargetOffset = 2;

    /// <summary>A little under two degrees, so a stick does not read back at quite the angle that was stored.</summary>
    static readonly Fixed RadiansPerStickStep = Fixed.FromRaw(2286);

    /// <summary>The sine and cosine of each stick direction, which every character's motor reads every tick.</summary>
    static readonly (Fixed Sin, Fixed Cos)[] StickTurns = [.. Enumerable.Range(0, byte.MaxValue).Select(step =>
        (FixedMath.Sin(RadiansPerStickStep * step), FixedMath.Cos(RadiansPerStickStep * step)))];

    /// <summary>A full turn is 65535 units.</summary>
    static readonly Fixed UnitsPerDegree = Fixed.FromRaw(11930282);

    public byte EncodedAimMagnitude;

    /// <summary>0 for no movement, else 1 to 180.</summary>
    public byte EncodedDirection;

    public byte EncodedMagnitude;
    public byte EncodedTargetOffset;

    /// <summary>The pitch.</summary>
    public ushort EncodedAimX;

    /// <summary>The yaw, from +z towards +x.</summary>
    public ushort EncodedAimY;

    public ushort EncodedMoveDirection;

    /// <summary>The client's choice of whom to aim at. It comes from a peer, so it may name anything.</summary>
    public EntityHandle TargetPlayer;

    /// <summary>The skill button.</summary>
    public InputButtonState Grenade;

    /// <summary>The dash button.</summary>
    public InputButtonState Jump;

    public InputButtonState Reload;
    public InputButtonState Shoot;

    /// <summary>The move stick relative to the facing: x is right, y is forward. Its length must not exceed 1.</summary>
    public FixedVector2 MoveInput
    {
        readonly get
        {
            if (EncodedDirection == 0 || EncodedMagnitude == 0)
                return FixedVector2.Zero;

            // The forward stick of that length, turned by the direction's steps.
            var (length, turn) = (DecodeFraction(EncodedMagnitude), StickTurns[EncodedDirection - 1]);
            return new FixedVector2(-(length * turn.Sin), length * turn.Cos);
        }

        set
        {
            if (value == FixedVector2.Zero)
            {
                (EncodedDirection, EncodedMagnitude) = (0, 0);
                return;
            }

            var (sideways, forward) = value.Normalized;
            var radians = FixedMath.Acos(forward) * (sideways > 0 ? -1 : 1);
            EncodedDirection = (byte)(FixedMath.FloorToInt(WithinTurn(radians * Fixed.RadToDeg) / DegreesPerStickStep) + 1);
            EncodedMagnitude = EncodeFraction(value.Magnitude);
        }
    }

    /// <summary>The aim in world space. Its length must not exceed 1.</summary>
    public FixedVector3 AimDirection
    {
        readonly get
        {
            var yaw = FixedQuaternion.AngleAxis(DecodeAngle(EncodedAimY), FixedVector3.Up);
            var pitch = FixedQuaternion.AngleAxis(DecodeAngle(EncodedAimX), FixedVector3.Right);
            return yaw * pitch * FixedVector3.Forward * DecodeFraction(EncodedAimMagnitude);
        }
        set
        {
            var yaw = (FixedMath.Atan2(value.Z, -value.X) * Fixed.RadToDeg + 270) % 360;
            EncodedAimY = (ushort)FixedMath.CeilToInt(yaw * UnitsPerDegree);
            EncodedAimX = EncodeAngle(FixedVector3.SignedAngle(value.XOZ, value, -FixedVector3.Cross(value, FixedVector3.Up)));
            EncodedAimMagnitude = EncodeFraction(value.Magnitude);
        }
    }

    /// <summary>The facing, in degrees from +x towards +z: 90 minus the yaw.</summary>
    public Fixed MoveDirection
    {
        readonly get => DecodeAngle(EncodedMoveDirection);
        set => EncodedMoveDirection = EncodeAngle(value);
    }

    /// <summary>How far above its target the aim goes, from -2 to 2.</summary>
    public Fixed TargetOffset
    {
        readonly get => DecodeFraction(EncodedTargetOffset) * (2 * MaxTargetOffset) - MaxTargetOffset;
        set => EncodedTargetOffset =
            EncodeFraction((FixedMath.Clamp(value, -MaxTargetOffset, MaxTargetOffset) + MaxTargetOffset) / (2 * MaxTargetOffset));
    }

    /// <summary>Takes over a newly received input, adding its buttons to the histories kept here.</summary>
    public void Merge(in Input received, int tick)
    {
        Jump.Update(tick, received.Jump.IsDown);
        Shoot.Update(tick, received.Shoot.IsDown);
        Reload.Update(tick, received.Reload.IsDown);
        Grenade.Update(tick, received.Grenade.IsDown);
        this = received with { Jump = Jump, Shoot = Shoot, Reload = Reload, Grenade = Grenade };
    }

    static byte EncodeFraction(Fixed fraction) => (byte)FixedMath.FloorToInt(fraction * FullLength);

    static Fixed DecodeFraction(byte encoded) => Fixed.Ratio(encoded, FullLength);

    static ushort EncodeAngle(Fixed degrees) => (ushort)FixedMath.FloorToInt(WithinTurn(degrees) * UnitsPerDegree);

    static Fixed DecodeAngle(int encoded) => (Fixed)encoded / UnitsPerDegree;

    static Fixed WithinTurn(Fixed degrees) => (degrees + 360) % 360;
}
