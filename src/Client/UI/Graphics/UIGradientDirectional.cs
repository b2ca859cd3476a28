namespace Ringfall.Client.UI.Graphics;

/// <summary>Shades the graphic beside it from one colour to another.</summary>
public sealed class UIGradientDirectional : Component, IMeshEffect
{
    Graphic? graphic;

    /// <summary>At the gradient's end: the top, at angle 0.</summary>
    public Color m_color1 { get; set => Change(ref field, value); } = Color.White;

    public Color m_color2 { get; set => Change(ref field, value); } = Color.White;

    /// <summary>In degrees, counter-clockwise.</summary>
    public float m_angle { get; set => Change(ref field, value); }

    /// <summary>Takes the angle as if the rectangle were square.</summary>
    public bool m_ignoreRatio { get; set => Change(ref field, value); } = true;

    public void Apply(CanvasMesh mesh, Rect rect)
    {
        var direction = Vector2.Up.Rotated(m_angle);
        if (!m_ignoreRatio)
            direction = (direction * rect.Size).Normalized;

        for (var i = 0; i < mesh.Vertices.Count; i++)
        {
            var vertex = mesh.Vertices[i];
            var along = 0.5f + Vector2.Dot((vertex.Position - rect.Center) / Vector2.Max(rect.Size, Vector2.One), direction);
            mesh.Vertices[i] = vertex with { Color = (Color)vertex.Color * Color.Lerp(m_color2, m_color1, along) };
        }
    }

    protected override void OnWake() => graphic = Get<Graphic>();

    void Change<T>(ref T stored, T value)
    {
        stored = value;
        graphic?.MarkChanged();
    }
}
