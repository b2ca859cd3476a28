namespace Ringfall.Content.Kit;

/// <summary>The shape that the interface is made of: two cut corners, or round ones, and an ink outline. Any colour, any size.</summary>
public class Plate : Graphic
{
    const float ShadowDrop = 6;

    /// <summary>The size of the two cuts; a quarter of the height if not set.</summary>
    public float? Cut { get; init; }

    /// <summary>Rounds all four corners instead of cutting two. A large one makes a pill or a disc.</summary>
    public float? Radius { get; init; }

    public float Border { get; init; } = Metrics.Outline;

    public Color BorderColor { get; set => Change(ref field, value); } = Palette.Ink;

    /// <summary>Only the outline is drawn, and in the plate's own colour.</summary>
    public bool IsHollow { get; init; }

    public bool HasShadow { get; set => Change(ref field, value); }

    /// <summary>One pixel, in units.</summary>
    protected float Blur => 1 / Density;

    protected sealed override void Fill(CanvasMesh mesh)
    {
        if (Color.A <= 0 || MathF.Min(Rect.Width, Rect.Height) <= 2 * Border + 1)
            return;

        var face = Outline(Rect.Grown(-Border));
        if (HasShadow)
            mesh.AddFill(Outline(Rect).Moved(0, -ShadowDrop), Faded(Palette.Ink.WithAlpha(0.25f)), Blur);
        if (!IsHollow)
            FillFace(mesh, face);
        mesh.AddBorder(face, Border, IsHollow ? Color : Faded(BorderColor), Blur);
    }

    protected virtual Vector2[] Outline(Rect rect)
    {
        var inset = (Rect.Height - rect.Height) / 2;
        if (Radius is { } radius)
            return Convex.Rounded(rect, MathF.Max(radius - inset, 1));

        var cut = Cut ?? MathF.Min(MathF.Min(Rect.Width, Rect.Height) / 4, Metrics.LargestCut);
        return Convex.Cut(rect, Scalar.Clamp(cut - inset / 2, 0.1f, MathF.Min(rect.Width, rect.Height) - 0.1f));
    }

    protected virtual void FillFace(CanvasMesh mesh, Vector2[] face) => mesh.AddFill(face, Color, Blur);

    protected Color Faded(Color color) => color.WithAlpha(color.A * Color.A);
}
