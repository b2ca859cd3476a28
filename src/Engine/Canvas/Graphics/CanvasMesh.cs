namespace Ringfall.Engine.Canvas.Graphics;

/// <summary>The triangles of one graphic, in either winding.</summary>
public sealed class CanvasMesh
{
    public List<CanvasVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>None draws plain vertex colours, in the same batch as anything else.</summary>
    public Texture? Texture { get; set; }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Texture = null;
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int AddVertex(Vector2 position, Color32 color, Vector2 uv = default)
    {
        Vertices.Add(new CanvasVertex(position, color, uv));
        return Vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange(a, b, c);

    /// <summary>Corners in order around the quad.</summary>
    public void AddQuad(CanvasVertex a, CanvasVertex b, CanvasVertex c, CanvasVertex d)
    {
        var first = Vertices.Count;
        Vertices.AddRange(a, b, c, d);
        Indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    public void AddRect(Rect rect, Color32 color, Rect uv = default) => AddQuad(
        new CanvasVertex(rect.Min, color, uv.Min),
        new CanvasVertex(new Vector2(rect.Left, rect.Top), color, new Vector2(uv.Left, uv.Top)),
        new CanvasVertex(rect.Max, color, uv.Max),
        new CanvasVertex(new Vector2(rect.Right, rect.Bottom), color, new Vector2(uv.Right, uv.Bottom)));

    /// <summary>Takes the sprite's texture, painted with at least that many pixels to its unit, and returns its place in it.</summary>
    public Rect Use(Sprite sprite, float density)
    {
        (Texture, var uv) = sprite.Resolve(density);
        return uv;
    }
}
