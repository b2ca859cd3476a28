using Ringfall.Content.Hud;
using Ringfall.Content.Models;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Match;

/// <summary>The white hoops that lie under pickups and under the local player, each on a pool of colour.</summary>
public static class GroundMarks
{
    const int Sides = 20;

    /// <summary>Enough to clear the ground's paths and patches.</summary>
    const float Lift = 0.07f;

    static readonly Material Translucent = new("Ground mark") { Shader = "unlit", Blend = Blend.Alpha, Order = -5 };

    public static readonly Mesh Own = (Hoop(0, 0.72f, Palette.Lagoon.WithAlpha(0.55f), Sides) + Hoop(0.72f, 0.82f, Palette.White, Sides))
        .ToMesh();
    public static readonly IReadOnlyList<Mesh> Tiers = [.. HudCatalogs.TierColors.Select(Glow)];

    public static Node Lay(this Mesh mark) => mark.ToNode("Mark", Translucent).Placed(0, Lift, 0);

    static Mesh Glow(Color color)
    {
        var pool = (Hoop(0, 0.6f, color, Sides) + Hoop(0.6f, 1.25f, color, Sides))
            .Colored(point => color.WithAlpha(0.8f * Scalar.InverseLerp(1.25f, 0.3f, point.Length())));
        return (pool + Hoop(0.7f, 0.78f, Palette.White, Sides)).ToMesh();
    }
}
