using Ringfall.Client.Match.Aiming;

namespace Ringfall.Content.Match;

/// <summary>The wedge on the ground that shows where a weapon finds its targets.</summary>
public static class AimDecal
{
    static readonly Texture Wedge = Texture.Paint(256, 128, WedgeAt);

    public static Node Build() => new Node("Aim").With(
        new Node("Decal").With(new DecalProjector(Wedge).As(out var projector)).Inactive(),
        new AimIndicatorDisplay { projector = projector });

    /// <summary>The player stands at the middle of the right edge.</summary>
    static Color WedgeAt(Vector2 uv)
    {
        var reach = 1 - uv.X;
        var inside = reach - MathF.Abs(uv.Y * 2 - 1);
        var edge = Scalar.InverseLerp(0.07f, 0.04f, inside);
        var fade = Scalar.InverseLerp(0.04f, 0.16f, reach) * Scalar.InverseLerp(1, 0.45f, reach);
        return Color.Lerp(Palette.Lagoon, Palette.White, edge)
            .WithAlpha(Scalar.InverseLerp(0, 0.02f, inside) * fade * (0.22f + 0.5f * edge));
    }
}
