/*
 * Carries one particle's state; Age divided by Lifetime drives its size, colour and alpha when
 * drawn.
 */
namespace Ringfall.Engine.Particles;

/// <summary>One live particle.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;
}
