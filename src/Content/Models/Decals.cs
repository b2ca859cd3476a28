namespace Ringfall.Content.Models;

/// <summary>Presses flat drawings onto the front of a curved shape, where they share its shading: faces, markings, badges.</summary>
public static class Decals
{
    const float FineLift = 0.008f;
    const float CoarseLift = 0.022f;
    const int FewestFineTriangles = 300;
    const float LiftPerLayer = 0.003f;

    /// <summary>The surface with the layers on it, each lying over those before.</summary>
    public static Shape Wearing(this Shape surface, params Shape[] layers)
    {
        // A drawing is flat between its corners, so the sharper ridges of a coarse surface would poke through a closer one.
        var lift = surface.TriangleCount < FewestFineTriangles ? CoarseLift : FineLift;
        return surface + Shapes.Repeat(layers.Length, i => layers[i].Map(corner => Pressed(corner, surface, lift + i * LiftPerLayer)));
    }

    static Corner Pressed(Corner corner, Shape surface, float lift)
    {
        var point = corner.Position.XY;
        var corners = surface.Corners;
        var (depth, normal) = (float.MinValue, Vector3.UnitZ);
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            var weights = Outlines.Weights(point, a.Position.XY, b.Position.XY, c.Position.XY);
            var z = Vector3.Dot(weights, new Vector3(a.Position.Z, b.Position.Z, c.Position.Z));
            if (weights is { X: > -1e-4f, Y: > -1e-4f, Z: > -1e-4f } && z > depth)
                (depth, normal) = (z, Vector3.Normalize(a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z));
        }

        if (depth == float.MinValue)
            throw new ArgumentException($"The decal's point {point} lies beside the surface.", nameof(surface));
        return corner with { Position = new Vector3(point, depth + corner.Position.Z) + normal * lift, Normal = normal, Thin = true };
    }
}
