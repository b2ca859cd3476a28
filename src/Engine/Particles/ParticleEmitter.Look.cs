using System.Runtime.InteropServices;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Particles;

public sealed partial class ParticleEmitter
{
    public ParticleShape Shape { get; init; }
    public ParticleFacing Facing { get; init; }

    /// <summary>Tumbles in place of a flat shape. Give the emitter a lit material to go with it.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>A particle's width as a multiple of its height.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>From 0, which covers what is behind, to 1, which adds light to it.</summary>
    public float Glow { get; init; }

    /// <summary>Multiplies the size, over a life that runs from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    public Curve? AlphaOverLife { get; init; }

    /// <summary>The colour that a particle has reached when it dies.</summary>
    public Color? EndColor { get; init; }

    internal override void Collect(DrawList draws)
    {
        if (particles.Count == 0)
            return;

        var stream = draws.StreamFor(Material);
        var toWorld = FollowsNode ? Node.WorldMatrix : Matrix4x4.Identity;
        var (eyeRight, eyeForward, scale) = (draws.Eye.Right, draws.Eye.Forward, toWorld.X.Length());
        var cell = Material == ParticleAtlas.Material ? ParticleAtlas.CellOf(Shape) : Rect.Unit;

        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var position = Vector3.Transform(particle.Position, toWorld);
            var size = particle.Size * scale * (SizeOverLife?.Evaluate(life) ?? 1);
            var color = Color.Lerp(particle.Color, EndColor ?? particle.Color, life);
            color.A *= AlphaOverLife?.Evaluate(life) ?? 1;

            if (Mesh is not null)
            {
                var tumble = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(particle.Angle, particle.Angle * 0.7f, 0));
                stream.Add(Mesh, Matrix4x4.CreateScale(size) * tumble * Matrix4x4.CreateTranslation(position), color);
                continue;
            }

            var normal = Facing == ParticleFacing.Up ? Vector3.Down : eyeForward;
            var right = Facing == ParticleFacing.Velocity
                ? HeadingOf(particle, toWorld).ProjectOnPlane(normal).Normalized
                : Quaternion.CreateFromAxisAngle(normal, particle.Angle * Scalar.DegToRad) * eyeRight;
            stream.AddQuad(position, right * size * Stretch / 2, Vector3.Cross(normal, right) * size / 2, cell, color, (byte)(Glow * 255));
        }
    }

    Vector3 HeadingOf(in Particle particle, in Matrix4x4 toWorld) =>
        particle.Velocity == Vector3.Zero ? Node.Forward : Vector3.TransformNormal(particle.Velocity, toWorld);
}
