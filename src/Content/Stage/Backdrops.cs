using Ringfall.Client.Menus.Widgets;
using Ringfall.Content.Models;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Stage;

/// <summary>Flat, unlit sheets that hang behind whatever the stage presents.</summary>
public static class Backdrops
{
    public static readonly Material Unlit = new("Unlit") { Shader = "unlit" };

    static readonly Material Veil = new("Veil") { Shader = "unlit", Blend = Blend.Alpha };

    /// <summary>Rings of light that rise from the horizon, and frame whoever stands on the raft.</summary>
    public static Node Halos()
    {
        var rings = Join(Halo(9.5f, 13.5f, 0.2f), Halo(17.5f, 20, 0.16f), Halo(25.5f, 26.4f, 0.16f));
        return rings.TurnX(-90).Map(FadingDownward).Scaled(3.5f).At(0, 1.5f, 245).ToMesh().ToShadowless("Halos", Veil);

        static Shape Halo(float inner, float outer, float alpha) => Hoop(inner, outer, White.WithAlpha(alpha), 72);

        static Corner FadingDownward(Corner corner) =>
            corner with { Color = corner.Color.WithAlpha(corner.Color.A * Scalar.Clamp01(corner.Position.Y / 3)) };
    }

    /// <summary>Rays that fill the view of a camera this far in front of them, and slowly turn.</summary>
    public static Node Sunburst(Color middle, Color rim, float distance)
    {
        var rays = Lathe([(1.6f, 0), (0.7f, 0), (0.3f, 0), (0, 0)], Stripes.Around(1, White, Ink), 32).Map(corner =>
        {
            var color = Color.Lerp(middle, rim, corner.Position.Length() / 0.7f);
            return corner with { Color = corner.Color == White ? Color.Lerp(color, middle.Lighter(0.3f), 0.16f) : color };
        });
        return rays.TurnX(-90).Scaled(distance).ToMesh().ToShadowless("Sunburst", Unlit).Placed(0, 0, distance)
            .With(new RotateController { axis = Vector3.Forward, rotateSpeed = 5 });
    }

    /// <summary>For the camera: tones the sky down behind the gliders, so that the map and the names stand out.</summary>
    public static Node Haze() =>
        Patch(200, Deep.WithAlpha(0.3f), jitter: 0).TurnX(-90).ToMesh().ToShadowless("Haze", Veil.Copy()).Placed(0, 0, 40).Inactive();
}
