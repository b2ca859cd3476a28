using Ringfall.Engine.Particles;

namespace Ringfall.Content.Effects;

/// <summary>
/// The layers that effects are made of. They are flat, opaque cut-outs that shrink away rather than fade, so a crowded fight stays crisp.
/// Each throws along its node's forward direction, unless it is turned <see cref="Upward"/>.
/// </summary>
public static class Sparks
{
    public static readonly Curve Pop = Curve.Eased((0, 0.45f), (0.18f, 1), (0.55f, 0.85f), (1, 0));
    public static readonly Curve Swell = Curve.Eased((0, 0), (0.25f, 1), (0.7f, 0.85f), (1, 0));
    public static readonly Curve Expand = Curve.Linear((0, 0.15f), (0.2f, 0.6f), (0.5f, 0.88f), (1, 1));
    public static readonly Curve FadeOut = Curve.Eased((0, 1), (0.45f, 1), (1, 0));
    public static readonly Color[] PartyColors =
        [Palette.Coral, Palette.Sun, Palette.Lagoon, Palette.Ring, Palette.Uncommon, Palette.White];

    /// <summary>Layers are drawn in the order given, the last on top.</summary>
    public static Node Effect(string name, params Node[] layers) => new Node(name).With(layers);

    public static Node Upward(this Node layer) => layer.Turned(-90, 0, 0);

    public static Node ToLayer(this ParticleEmitter emitter) => new Node(emitter.Shape.ToString()).With(emitter);

    /// <summary>One big picture, for a moment.</summary>
    public static Node Flash(ParticleShape shape, Color color, float size, float seconds) => new ParticleEmitter
    {
        Shape = shape, StartColor = color, Size = size, Burst = 1, Lifetime = seconds, Duration = seconds,
        Angle = (0, 360), SizeOverLife = Pop, FollowsNode = true,
    }.ToLayer();

    public static Node Shockwave(Color color, float radius, float seconds, ParticleFacing facing = ParticleFacing.Up) => new ParticleEmitter
    {
        Shape = ParticleShape.ThinRing, StartColor = color, Size = radius * 2, Burst = 1, Lifetime = seconds, Duration = seconds,
        Facing = facing, SizeOverLife = Expand, AlphaOverLife = FadeOut,
    }.ToLayer();

    /// <summary>Bits that shoot out and stop about <paramref name="reach"/> away.</summary>
    public static Node Spray(
        ParticleShape shape, int count, float size, float reach, float seconds, Between spread, params Color[] colors) =>
        new ParticleEmitter
        {
            Shape = shape, Colors = colors, Burst = count, Size = (size * 0.6f, size), Spread = spread,
            Speed = (reach * 2.2f / seconds, reach * 4 / seconds), Drag = 4 / seconds, Lifetime = (seconds * 0.7f, seconds),
            Duration = seconds,
            Facing = shape == ParticleShape.Tracer ? ParticleFacing.Velocity : ParticleFacing.Camera,
            Stretch = shape == ParticleShape.Tracer ? 2.2f : 1, Angle = (-25, 25), Spin = (-60, 60), SizeOverLife = Pop,
        }.ToLayer();

    /// <summary>Bits that are tossed up and tumble down.</summary>
    public static Node Shower(ParticleShape shape, int count, float size, float speed, float seconds, params Color[] colors) =>
        new ParticleEmitter
        {
            Shape = shape, Colors = colors, Burst = count, Size = (size * 0.6f, size), Stretch = shape == ParticleShape.Square ? 1.7f : 1,
            Spread = (0, 65), Speed = (speed * 0.5f, speed), Gravity = 11, Drag = 2.2f,
            Lifetime = (seconds * 0.6f, seconds), Duration = seconds, Angle = (0, 360), Spin = (-540, 540), SizeOverLife = Pop,
        }.ToLayer().Upward();

    /// <summary>A steady stream that rises from within a volume, until it is stopped.</summary>
    public static ParticleEmitter Rising(ParticleShape shape, float rate, float size, Vector3 area, float lift, params Color[] colors) =>
        new()
        {
            Shape = shape, Colors = colors, Loops = true, Rate = rate, Size = (size * 0.6f, size), Area = area,
            Gravity = -lift, Lifetime = (0.5f, 0.85f), Angle = (-15, 15), SizeOverLife = Swell,
        };

    /// <summary>Rings that spread over the ground, one after another.</summary>
    public static ParticleEmitter Ripples(Color color, float radius, float period, float seconds) => new()
    {
        Shape = ParticleShape.ThinRing, StartColor = color, Loops = true, Burst = 1, Duration = period, Lifetime = seconds,
        Size = radius * 2,
        Facing = ParticleFacing.Up, SizeOverLife = Expand, AlphaOverLife = FadeOut,
    };
}
