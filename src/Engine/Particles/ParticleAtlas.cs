namespace Ringfall.Engine.Particles;

/// <summary>Every <see cref="ParticleShape"/> on one texture, so that all particles of a picture take one draw call.</summary>
static class ParticleAtlas
{
    const int Columns = 4;
    const int CellPixels = 96;

    /// <summary>Shapes end short of their cell's edge, or they would bleed into their neighbours.</summary>
    const float Margin = 1.08f;

    public static Material Material { get; } = new("Particles")
    {
        Shader = "particle",
        Blend = Blend.Premultiplied,
        IsDoubleSided = true,
        Order = 10,
        MainTexture = Texture.Paint(Columns * CellPixels, Columns * CellPixels, PixelAt),
    };

    public static Rect CellOf(ParticleShape shape) =>
        new(new Vector2((int)shape % Columns, (int)shape / Columns) / Columns, Vector2.One / Columns);

    static Color PixelAt(Vector2 uv)
    {
        var cell = Vector2.Truncate(uv * Columns);
        var shape = (ParticleShape)(cell.Y * Columns + cell.X);
        var point = ((uv * Columns - cell) * 2 - Vector2.One) * Margin;
        if (shape == ParticleShape.Glow)
            return new Color(0, 0, 0, MathF.Pow(Scalar.Clamp01(1 - point.LengthSquared()), 2.5f));

        var hasCore = shape is ParticleShape.Burst or ParticleShape.Tracer or ParticleShape.Orb;
        return new Color(hasCore ? Coverage(Outside(shape, point / 0.62f) * 0.62f) : 0, 0, 0, Coverage(Outside(shape, point)));
    }

    static float Coverage(float outside) => Scalar.Clamp01(0.5f - outside * CellPixels / 3);

    /// <summary>Roughly how far a point lies outside a shape that fits the unit circle; negative inside.</summary>
    static float Outside(ParticleShape shape, Vector2 p)
    {
        var (radius, angle, a) = (p.Length(), MathF.Atan2(p.X, p.Y), Vector2.Abs(p));
        return shape switch
        {
            ParticleShape.Ring => MathF.Abs(radius - 0.88f) - 0.12f,
            ParticleShape.ThinRing => MathF.Abs(radius - 0.955f) - 0.045f,
            ParticleShape.Puff => radius - 0.8f - 0.2f * MathF.Abs(MathF.Sin(angle * 3)),
            ParticleShape.Square => MathF.Max(a.X, a.Y) - 0.8f,
            ParticleShape.Diamond => (a.X * 1.6f + a.Y - 1) / 1.9f,
            ParticleShape.Plus => MathF.Max(MathF.Min(a.X, a.Y) - 0.3f, MathF.Max(a.X, a.Y) - 0.9f),
            ParticleShape.Heart => new Vector2(p.X, p.Y * 1.15f + 0.35f - MathF.Sqrt(a.X) * 0.65f).Length() - 0.85f,
            ParticleShape.Star => Spikes(radius, angle, count: 5, valley: 0.48f),
            ParticleShape.Twinkle => Spikes(radius, angle, count: 4, valley: 0.28f),
            ParticleShape.Burst => Spikes(radius, angle, count: 8, valley: 0.52f),
            ParticleShape.Bubble => MathF.Min(MathF.Abs(radius - 0.9f) - 0.08f, Vector2.Distance(p, new(-0.35f, 0.35f)) - 0.2f),
            ParticleShape.Flame =>
                p.Y < -0.35f ? Vector2.Distance(p, new(0, -0.35f)) - 0.6f : a.X - 0.6f * MathF.Cos((p.Y + 0.35f) * 1.16f),
            ParticleShape.Tracer => MathF.Max(a.Y - (p.X + 1) * 0.64f, a.Y - (1 - p.X) * 2.3f) * 0.6f,
            _ => radius - 1,
        };
    }

    /// <summary>Folds the point into one half of a spike, and measures against the edge from its tip to its valley.</summary>
    static float Spikes(float radius, float angle, int count, float valley)
    {
        var half = MathF.PI / count;
        var folded = Scalar.PingPong(angle, half);
        var edge = new Vector2(MathF.Cos(half), MathF.Sin(half)) * valley - Vector2.UnitX;
        return Vector2.Dot(
            new Vector2(MathF.Cos(folded), MathF.Sin(folded)) * radius - Vector2.UnitX, new Vector2(edge.Y, -edge.X).Normalized);
    }
}
