using System.Runtime.InteropServices;

namespace Ringfall.Engine.Particles;

/// <summary>Throws particles along its node's forward direction. It starts afresh whenever it is activated.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    readonly List<Particle> particles = [];

    Bounds bounds;
    float elapsed;
    float owed;
    bool burstIsDue;

    public ParticleEmitter() => Material = ParticleAtlas.Material;

    public bool PlaysOnEnable { get; set; } = true;
    public bool Loops { get; init; }

    /// <summary>
    /// The seconds of one round of emission. A pooled effect is hidden after them, so let them cover its particles' lives.
    /// </summary>
    public float Duration { get; init; } = 1;

    public float Delay { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles start anywhere within the ellipsoid that reaches this far along the node's axes.</summary>
    public Vector3 Area { get; init; }

    /// <summary>Particles leave between these angles from forward, in degrees: (0, 180) is every way, 90 a flat ring.</summary>
    public Between Spread { get; init; }

    public Between Speed { get; init; }
    public Between Lifetime { get; init; } = 1;
    public Between Size { get; init; } = 1;
    public Between Angle { get; init; }

    /// <summary>In degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Downward acceleration; negative makes particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Particles move with the node, instead of staying behind in the world.</summary>
    public bool FollowsNode { get; init; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>If there are any, each particle takes one of these in place of <see cref="StartColor"/>.</summary>
    public Color[] Colors { get; init; } = [];

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || particles.Count > 0;
    public int Count => particles.Count;
    public override Bounds Bounds => FollowsNode ? bounds.Transformed(Node.WorldMatrix) : bounds;

    /// <summary>After whatever moves the emitter.</summary>
    public override int Order => int.MaxValue;

    /// <summary>Starts a round of emission here and in the emitters below.</summary>
    public void Play() => Visit(Node, static emitter => emitter.Restart());

    /// <summary>Ends emission here and in the emitters below. Live particles finish their lives.</summary>
    public void Stop() => Visit(Node, static emitter => emitter.IsEmitting = false);

    public void StopAndClear() => Visit(Node, static emitter => emitter.Clear());

    /// <summary>Adds one particle at a point of the world.</summary>
    public void Emit(Vector3 position, float size, Color32 color, float lifetime) => particles.Add(NewParticle() with
    {
        Position = FollowsNode ? Node.ToLocalPoint(position) : position,
        Size = size,
        Color = color,
        Lifetime = lifetime,
    });

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;

        Move(Clock.Delta);
        if (IsEmitting)
            EmitDue(Clock.Delta);

        Measure();
    }

    static void Visit(Node node, Action<ParticleEmitter> action)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter emitter)
                action(emitter);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], action);
    }

    void Restart() => (IsEmitting, burstIsDue, elapsed, owed) = (true, true, -Delay, 0);

    void Clear()
    {
        IsEmitting = false;
        particles.Clear();
    }

    void EmitDue(float seconds)
    {
        elapsed += seconds;
        if (elapsed < 0)
            return;

        for (owed += Rate * seconds + (burstIsDue ? Burst : 0); owed >= 1; owed--)
            particles.Add(NewParticle());

        burstIsDue = elapsed >= Duration;
        if (burstIsDue)
            (IsEmitting, elapsed) = (Loops, elapsed - Duration);
    }

    Particle NewParticle()
    {
        var lean = MathF.Acos(Dice.Range(MathF.Cos(Spread.Max * Scalar.DegToRad), MathF.Cos(Spread.Min * Scalar.DegToRad)));
        var velocity = new Vector3(Vector2.FromAngle(Dice.Range(0f, 360f)) * MathF.Sin(lean), MathF.Cos(lean)) * Speed.Roll();
        var position = Dice.InUnitSphere * Area;
        var toWorld = FollowsNode ? Matrix4x4.Identity : Node.WorldMatrix;
        return new Particle
        {
            Position = Vector3.Transform(position, toWorld),
            Velocity = Vector3.TransformNormal(velocity, toWorld),
            Size = Size.Roll() * toWorld.X.Length(),
            Color = Colors.Length > 0 ? Dice.Pick(Colors) : StartColor,
            Angle = Angle.Roll(),
            Spin = Spin.Roll(),
            Lifetime = Lifetime.Roll(),
        };
    }

    void Move(float seconds)
    {
        var pull = (FollowsNode ? Node.ToLocalDirection(Vector3.Down) : Vector3.Down) * Gravity * seconds;
        var keptSpeed = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * keptSpeed + pull;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    void Measure()
    {
        for (var i = 0; i < particles.Count; i++)
        {
            var own = new Bounds(particles[i].Position, new Vector3(particles[i].Size * MathF.Max(1, Stretch)));
            bounds = i == 0 ? own : bounds.Including(own);
        }
    }
}
