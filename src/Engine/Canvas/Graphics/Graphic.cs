namespace Ringfall.Engine.Canvas.Graphics;

/// <summary>
/// Something drawn in a widget's rectangle.
/// Its mesh is refilled when it is next drawn after a change, and not otherwise.
/// </summary>
public abstract class Graphic : Component
{
    readonly CanvasMesh mesh = new();
    (Rect Rect, float Density, int AtlasGeneration)? filledFor;

    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Scalar.Clamp01(value));
    }

    /// <summary>
    /// Multiplies the colour as it is drawn, outlines too: for a control's states, which must not disturb <see cref="Color"/>.
    /// </summary>
    public Color Shade { get; set; } = Color.White;

    /// <summary>Gives a shader, its floats, a tint and a blend, at the cost of a draw call. The shader starts from canvas.glsl.</summary>
    public Material? Material { get; set; }

    public bool BlocksPointer { get; set; } = true;

    /// <summary>Pixels to the unit, as of the refill that is under way.</summary>
    protected float Density { get; private set; } = 1;

    protected Rect Rect => this.Widget.Rect;

    public void MarkChanged() => filledFor = null;

    /// <summary>Whether a point of the widget's space, already known to lie in its rectangle, hits.</summary>
    public virtual bool IsHit(Vector2 point) => true;

    /// <summary>The mesh, brought up to date.</summary>
    public CanvasMesh GetMesh(float density = 1)
    {
        var wanted = (Rect, density, Atlas.Generation);
        if (filledFor == wanted)
            return mesh;

        filledFor = wanted;
        Density = density;
        mesh.Clear();
        Fill(mesh);
        foreach (var component in Node.components)
        {
            if (component is IMeshEffect effect && component.Enabled)
                effect.Apply(mesh, Rect);
        }

        return mesh;
    }

    /// <summary>Makes ahead, at that many pixels to the unit, what its first drawing would otherwise stall for. Most need nothing.</summary>
    public virtual void Prepare(float density)
    {
    }

    /// <summary>As <see cref="Prepare"/>, but on other threads where it can: the task ends when what they make is ready.</summary>
    public virtual Task PaintAhead(float density) => Task.CompletedTask;

    /// <summary>Adds the graphic's triangles to an empty mesh.</summary>
    protected abstract void Fill(CanvasMesh mesh);

    /// <summary>Stores a property's value and, if it is a new one, has the mesh refilled.</summary>
    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        MarkChanged();
    }
}
