namespace Ringfall.Content.Models;

/// <summary>
/// An immutable piece of a model: coloured triangles that can be moved, turned, mirrored and joined, and at last become one mesh.
/// Start from <see cref="Shapes"/>. A model stands on the origin and faces +z; angles are degrees.
/// </summary>
public sealed class Shape
{
    public static readonly Shape Empty = new([]);

    readonly Corner[] corners;

    /// <param name="corners">Three per triangle, in an order that makes (b - a) x (c - a) point out of the shape.</param>
    public Shape(Corner[] corners) => this.corners = corners;

    public ReadOnlySpan<Corner> Corners => corners;

    public int TriangleCount => corners.Length / 3;

    public (Vector3 Min, Vector3 Max) Extent
    {
        get
        {
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var corner in corners)
                (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
            return (min, max);
        }
    }

    public static Shape operator +(Shape a, Shape b) => new([.. a.corners, .. b.corners]);

    public Shape At(float x, float y, float z = 0) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Map(corner => corner with { Position = corner.Position + offset });

    /// <summary>Pitches the front down.</summary>
    public Shape TurnX(float degrees) => Transformed(Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees)));

    /// <summary>Turns the front toward +x.</summary>
    public Shape TurnY(float degrees) => Transformed(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

    /// <summary>Rolls +x upward.</summary>
    public Shape TurnZ(float degrees) => Transformed(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The shape together with its mirror image across x = 0.</summary>
    public Shape BothSides() => this + Scaled(-1, 1, 1);

    /// <summary>Copies spread evenly around the y axis.</summary>
    public Shape Around(int count) => Shapes.Repeat(count, i => TurnY(360f * i / count));

    /// <summary>Moves the middle of the shape's extent to the origin.</summary>
    public Shape Centred()
    {
        var (min, max) = Extent;
        return At((min + max) / -2);
    }

    /// <summary>Lays an upright, centred shape along the line between two points.</summary>
    public Shape Between(Vector3 from, Vector3 to)
    {
        var y = Vector3.Normalize(to - from);
        var x = Vector3.Normalize(Vector3.Cross(y, MathF.Abs(y.Z) < 0.99f ? Vector3.UnitZ : -Vector3.UnitY));
        var basis = Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(Vector3.Cross(x, y), 0), Vector4.UnitW);
        return Transformed(basis * Matrix4x4.CreateTranslation((from + to) / 2));
    }

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(corner => corner with
        {
            Position = Vector3.Transform(corner.Position, matrix),
            Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0 ? moved.Rewound() : moved;
    }

    /// <summary>Moves every point freely and shades the result as facets; follow with <see cref="Smooth"/> for a soft look.</summary>
    public Shape Warped(Func<Vector3, Vector3> warp) => Map(corner => corner with { Position = warp(corner.Position) }).Faceted();

    /// <summary>Makes a sheet, such as a flag or a sail, visible from behind too.</summary>
    public Shape TwoSided() => this + Map(corner => corner with { Normal = -corner.Normal }).Rewound();

    public Shape Faceted() => new(Shading.Faceted(corners));

    /// <summary>Blends the shading across every edge that bends less than <paramref name="creaseDegrees"/>.</summary>
    public Shape Smooth(float creaseDegrees = 65) => new(Shading.Smooth(corners, creaseDegrees));

    /// <summary>Lit as the ground is, whichever way the triangles face.</summary>
    public Shape LitFromAbove() => Map(corner => corner with { Normal = Vector3.UnitY });

    public Shape Colored(Color color) => Map(corner => corner with { Color = color });

    /// <summary>Colours every corner by where it is, for gradients.</summary>
    public Shape Colored(Func<Vector3, Color> colorAt) => Map(corner => corner with { Color = colorAt(corner.Position) });

    /// <summary>Unlit: full colour, in shadow too.</summary>
    public Shape Glowing() => Map(corner => corner with { Glows = true });

    /// <summary>Without an outline: for details that lie on another surface.</summary>
    public Shape Thin() => Map(corner => corner with { Thin = true });

    /// <summary>Takes the material's paint, such as the player's skin colour.</summary>
    public Shape Paintable() => Map(corner => corner with { TakesPaint = true });

    /// <summary>Its paintable parts in the paint, as the material would show them: for pictures drawn without one.</summary>
    public Shape Painted(Color paint) => Map(corner => corner.TakesPaint ? corner with { Color = paint } : corner);

    /// <summary>Bends in the wind: not at all at the ground, and by the full amount (0 to 1) from the given height up.</summary>
    public Shape Swaying(float height, float amount = 1) =>
        Map(corner => corner with { Sway = amount * Math.Clamp(corner.Position.Y / height, 0, 1) });

    /// <summary>Follows one bone of a skinned mesh.</summary>
    public Shape OnBone(int bone) => Map(corner => corner with { Bone = (byte)bone });

    public Shape Map(Func<Corner, Corner> change)
    {
        var changed = new Corner[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            changed[i] = change(corners[i]);
        return new Shape(changed);
    }

    Shape Rewound()
    {
        Corner[] rewound = [.. corners];
        for (var i = 0; i < rewound.Length; i += 3)
            (rewound[i + 1], rewound[i + 2]) = (rewound[i + 2], rewound[i + 1]);
        return new Shape(rewound);
    }
}
