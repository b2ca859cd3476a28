using Ringfall.Engine.Particles;
using static Ringfall.Content.Effects.Sparks;
using static Ringfall.Content.Kit.Palette;

namespace Ringfall.Content.Effects;

/// <summary>Effects that run until they are stopped. Those for a fighter belong at the middle of the body, unless noted.</summary>
public static class Auras
{
    static readonly Vector3 Body = new(0.6f, 0.7f, 0.6f);

    /// <summary>At the water's surface.</summary>
    public static ParticleEmitter SwimRipples() => Ripples(White, 1.3f, 0.28f, 0.9f);

    /// <summary>At the feet.</summary>
    public static ParticleEmitter RunDust() => new()
    {
        Shape = ParticleShape.Puff, Colors = [Cream, White], Loops = true, Rate = 9, Size = (0.3f, 0.5f), Area = new(0.2f, 0.03f, 0.2f),
        Gravity = -1.5f, Lifetime = (0.3f, 0.45f), Angle = (0, 360), SizeOverLife = Swell,
    };

    /// <summary>At the nozzles of a jetpack.</summary>
    public static Node JetpackFizz() => Effect("JetpackFizz",
        Rising(ParticleShape.Puff, 34, 0.75f, new(0.2f, 0.05f, 0.1f), -12, White, Cream).ToLayer(),
        Rising(ParticleShape.Bubble, 18, 0.4f, new(0.35f, 0.1f, 0.2f), -8, Orange, Sun).ToLayer());

    public static ParticleEmitter Invincibility() => Rising(ParticleShape.Twinkle, 16, 0.7f, Body * 1.5f, 0.5f, White, Lamp);

    /// <summary>Shows that the shield skill is ready.</summary>
    public static ParticleEmitter ShieldReady() => Rising(ParticleShape.Bubble, 4, 0.34f, Body * 1.3f, 1.5f, Rare.Lighter(0.5f));

    public static ParticleEmitter Poison() => Rising(ParticleShape.Bubble, 14, 0.5f, Body, 4, Leaf, Epic);

    public static ParticleEmitter VampireDamage() => Rising(ParticleShape.Diamond, 20, 0.42f, Body, 7, Ring, Dusk);

    public static ParticleEmitter VampireHealing() => Rising(ParticleShape.Heart, 12, 0.5f, Body, 5, Ring, Blossom);

    /// <summary>Lasts a moment, as the fighter swells up.</summary>
    public static ParticleEmitter Berserk() => new()
    {
        Shape = ParticleShape.Flame, Colors = [Coral, Orange, Sun], Burst = 10, Rate = 30, Size = (0.6f, 1.1f), Area = Body * 1.3f,
        Gravity = -9, Lifetime = (0.4f, 0.7f), SizeOverLife = Swell,
    };

    /// <summary>On the ground.</summary>
    public static Node Healing(float radius) => Effect("Healing",
        Ripples(Uncommon.Lighter(0.75f), radius, 0.8f, 1.4f).ToLayer().Placed(0, 0.05f, 0),
        Rising(ParticleShape.Plus, radius * 3, 0.6f, new(radius * 0.9f, 0.1f, radius * 0.9f), 4, Leaf, White).ToLayer());

    /// <summary>A little above the ground.</summary>
    public static ParticleEmitter SmokeScreen(float radius) => new()
    {
        Shape = ParticleShape.Puff, Colors = [White, Stone.Lighter(0.65f), Stone.Lighter(0.35f)], Loops = true, Duration = 60, Burst = 12,
        Rate = 16,
        Size = (radius * 0.55f, radius * 0.85f), Area = new(radius * 0.85f, 0.7f, radius * 0.85f), Gravity = -0.3f,
        Lifetime = (1.4f, 2), Angle = (0, 360), Spin = (-20, 20), SizeOverLife = Swell,
    };

    /// <summary>Left behind by whatever flies: rockets, shells, a reward on its way out of a box.</summary>
    public static ParticleEmitter Trail(ParticleShape shape, float size, params Color[] colors) =>
        Rising(shape, 40, size, new(size * 0.2f), 0.5f, colors);

    /// <summary>A soft light that stays on its node.</summary>
    public static ParticleEmitter Halo(Color color, float size) => Steady(ParticleShape.Glow, color, size, 1);

    /// <summary>The head of a bullet, pointing along +z.</summary>
    public static ParticleEmitter Tracer(Color color) => Steady(ParticleShape.Tracer, color, 0.6f, 2.4f);

    /// <summary>Marks something precious.</summary>
    public static ParticleEmitter Glitter(float radius) => Rising(ParticleShape.Twinkle, 4 * radius, 0.45f, new(radius), 0.4f, White, Lamp);

    /// <summary>High above a winner.</summary>
    public static ParticleEmitter ConfettiRain(float width) => new()
    {
        Shape = ParticleShape.Square, Colors = PartyColors, Loops = true, Rate = width * 7, Size = (0.06f, 0.1f), Stretch = 1.7f,
        Area = new(width / 2, 0.3f, 1.5f), Spread = (0, 180), Speed = 1, Gravity = 3, Drag = 1.6f, Lifetime = 3.2f,
        Angle = (0, 360), Spin = (-360, 360), SizeOverLife = FadeOut,
    };

    /// <summary>Spurts along +z.</summary>
    public static ParticleEmitter Tears() => new()
    {
        Shape = ParticleShape.Orb, StartColor = Rare, Loops = true, Rate = 14, Size = (0.08f, 0.14f),
        Spread = (0, 14), Speed = (1.6f, 2.2f), Gravity = 7, Lifetime = 0.7f, SizeOverLife = Pop,
    };

    static ParticleEmitter Steady(ParticleShape shape, Color color, float size, float stretch) => new()
    {
        Shape = shape, StartColor = color, Size = size, Stretch = stretch, Burst = 1, Lifetime = 3600,
        Facing = stretch > 1 ? ParticleFacing.Velocity : ParticleFacing.Camera, FollowsNode = true,
    };
}
