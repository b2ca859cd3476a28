namespace Ringfall.Client.UI.Graphics;

/// <summary>A disc or a ring as high as its widget, with soft edges if wanted. As a mask, a thinning ring makes an iris.</summary>
public sealed class UICircle : Graphic
{
    float smoothingWidth;

    public enum SmoothingType
    {
        /// <summary>Keeps whatever width was last set by hand.</summary>
        AUTOMATIC,
        MANUAL,
        OFF,
    }

    public int segments { get; set => Change(ref field, value); } = 128;

    public SmoothingType smoothingType { get; set => Change(ref field, value); }

    public float manualSmoothingWidth { get; set => Change(ref field, value); } = 1;

    /// <summary>A ring instead of a disc.</summary>
    public bool border { get; set => Change(ref field, value); }

    public float borderThickness { get; set => Change(ref field, value); } = 0.1f;

    public float radiusScale { get; set => Change(ref field, value); } = 1;

    protected override void Fill(CanvasMesh mesh)
    {
        if (smoothingType == SmoothingType.MANUAL)
            smoothingWidth = MathF.Max(manualSmoothingWidth, 0);

        var rim = Rect.Height / 2 * radiusScale;
        var hole = rim - borderThickness;
        ReadOnlySpan<(float Radius, float Alpha)> rings = [(rim + smoothingWidth, 0), (rim, 1), (hole, 1), (hole - smoothingWidth, 0)];
        var isSoft = smoothingType != SmoothingType.OFF;
        rings = rings[(isSoft ? 0 : 1)..(!border ? 2 : isSoft ? 4 : 3)];

        var first = border ? 0 : mesh.AddVertex(Rect.Center, Truncated(1)) + 1;
        for (var i = 0; i < segments; i++)
        {
            var outward = Vector2.FromAngle(360f * i / segments);
            foreach (var (radius, alpha) in rings)
                mesh.AddVertex(Rect.Center + outward * radius, Truncated(alpha));

            Join(mesh, first + i * rings.Length, first + (i + 1) % segments * rings.Length, rings.Length);
        }
    }

    /// <summary>Fills the space between the vertices of two neighbouring spokes.</summary>
    void Join(CanvasMesh mesh, int spoke, int nextSpoke, int rings)
    {
        for (var ring = 0; ring < rings - 1; ring++)
        {
            mesh.AddTriangle(spoke + ring, nextSpoke + ring + 1, nextSpoke + ring);
            mesh.AddTriangle(spoke + ring, spoke + ring + 1, nextSpoke + ring + 1);
        }

        if (!border)
            mesh.AddTriangle(0, nextSpoke + rings - 1, spoke + rings - 1);
    }

    /// <summary>Unlike other graphics, it neither rounds nor clamps its colour.</summary>
    Color32 Truncated(float alpha) => new(ToByte(Color.R), ToByte(Color.G), ToByte(Color.B), ToByte(Color.A * alpha));

    static byte ToByte(float channel) => (byte)(int)(channel * 255);
}
