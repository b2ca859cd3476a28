using System.Runtime.InteropServices;

namespace Ringfall.Engine.Canvas.Drawing;

/// <summary>Walks the live canvases in drawing order, and merges their graphics into as few batches as it can. It needs no GPU.</summary>
public sealed class CanvasBatcher
{
    CanvasRoot? canvas;
    Matrix4x4 worldToClip;

    public int BatchCount => Batches.Count;

    // Sized at once for a match's HUD, some 8,000 corners in 29,000 indices: grown to it in the first seconds of the fight, they left
    // their smaller arrays to a collection there.
    internal List<BatchVertex> Vertices { get; } = new(16_384);

    internal List<int> Indices { get; } = new(32_768);

    internal List<Batch> Batches { get; } = [];

    public void Collect()
    {
        Vertices.Clear();
        Indices.Clear();
        Batches.Clear();
        MaintainAtlas();
        for (var i = 0; i < CanvasRoot.All.Count; i++)
        {
            canvas = CanvasRoot.All[i];
            if (canvas.IsInWorld && canvas.Camera is null)
                continue;

            worldToClip = canvas.Camera?.ViewProjection ?? PixelsToClip();
            Visit(canvas.Node, new Inherited(1, new Rect(Vector2.Zero, Screen.Size), 0));
        }
    }

    /// <summary>Drops depth, so that a card may turn about any axis.</summary>
    static Matrix4x4 PixelsToClip() =>
        Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Screen.Size, 0)) * Matrix4x4.CreateTranslation(-1, -1, 0);

    void Visit(Node node, Inherited state)
    {
        Graphic? graphic = null;
        Mask? mask = null;
        foreach (var component in node.components)
        {
            switch (component)
            {
                case CanvasRoot other when other != canvas: return;
                case FadeGroup { Enabled: true } group: state.Alpha *= group.Alpha; break;
                case Graphic { Enabled: true } own: graphic = own; break;
                case Mask { Enabled: true } own: mask = own; break;
            }
        }

        if (state.Alpha <= 0)
            return;

        if (graphic is { Alpha: > 0 } && mask is not { ShowsGraphic: false })
            Add(graphic, state, maskChange: 0);

        if (mask is { UsesGraphic: true } && graphic is not null)
            VisitChildrenInShape(graphic, state);
        else
            VisitChildren(node, mask is null ? state : state with { Clip = state.Clip.Intersection(node.Widget.ScreenRect) });
    }

    void VisitChildren(Node node, Inherited state)
    {
        foreach (var child in node.children)
        {
            if (child.Active)
                Visit(child, state);
        }
    }

    void VisitChildrenInShape(Graphic shape, Inherited state)
    {
        Add(shape, state, maskChange: 1);
        state.MaskDepth++;
        VisitChildren(shape.Node, state);
        Add(shape, state, maskChange: -1);
    }

    void Add(Graphic graphic, Inherited state, int maskChange)
    {
        try
        {
            var mesh = graphic.GetMesh(DensityOf(graphic.Node));
            var firstVertex = Vertices.Count;
            if (TryAddVertices(mesh, graphic, state, isMask: maskChange != 0))
                AddTriangles(mesh, firstVertex, new Batch(mesh.Texture, graphic.Material, state.MaskDepth, maskChange));
        }
        catch (Exception e)
        {
            Log.Fault(e, $"Drawing {graphic}");
        }
    }

    /// <summary>
    /// Paints ahead the sprites of a tree of the canvas, hidden parts too, at the density at which they would now be drawn:
    /// while a screen is still covered, so that its first frame does not stall.
    /// </summary>
    public static void Prepare(Widget root)
    {
        // A change of scale would void the paintings at the start of the next frame.
        MaintainAtlas();
        var owner = root.Canvas;
        foreach (var graphic in root.GetAllInChildren<Graphic>(includeInactive: true))
            Log.Guard(graphic.Prepare, DensityOf(owner, graphic.Node));
    }

    /// <summary>
    /// Starts painting a graphic's sprite on another thread, at the density at which it would now be drawn, for a screen that is not
    /// yet shown. Its widget should have been laid out.
    /// </summary>
    public static Task PaintAhead(Graphic graphic)
    {
        MaintainAtlas();
        return graphic.PaintAhead(DensityOf(graphic.Widget.Canvas, graphic.Node));
    }

    /// <summary>
    /// Fills one graphic's mesh as it would now be drawn, letters and painted sprites placed in the atlas: so that the first drawing of
    /// a screen that is not yet shown can be spread over frames, a graphic at a time.
    /// </summary>
    public static void Fill(Graphic graphic)
    {
        MaintainAtlas();
        var density = DensityOf(graphic.Widget.Canvas, graphic.Node);
        Log.Guard(graphic.Prepare, density);
        Log.Guard(ready => ready.GetMesh(density), graphic);
    }

    float DensityOf(Node node) => DensityOf(canvas, node);

    static void MaintainAtlas() =>
        Atlas.Maintain(CanvasRoot.All is [.., { IsInWorld: false } front] ? front.PixelScale : Atlas.BaseDensity);

    /// <summary>A node's own scale counts only in doublings, so that a pop or a pulse repaints nothing.</summary>
    static float DensityOf(CanvasRoot? canvas, Node node)
    {
        if (canvas is not { IsInWorld: false, PixelScale: var pixelScale })
            return Atlas.BaseDensity;

        var zoom = node.WorldMatrix.Y.Length() / pixelScale;
        return pixelScale * (zoom < 0.6f ? 0.5f : zoom < 1.35f ? 1 : 2);
    }

    /// <summary>False if the whole mesh lies outside the clip.</summary>
    bool TryAddVertices(CanvasMesh mesh, Graphic graphic, Inherited state, bool isMask)
    {
        var toClip = graphic.Node.WorldMatrix * worldToClip;
        var tint = graphic.Shade * (graphic.Material?.Color ?? Color.White) * Color.White.WithAlpha(state.Alpha);
        var isTinted = tint != Color.White;
        var clip = new Vector4(state.Clip.Left, state.Clip.Bottom, state.Clip.Right, state.Clip.Top);
        var plain = mesh.Texture is null ? BatchVertex.NoTexture
            : mesh.Texture.IsPremultiplied ? BatchVertex.PremultipliedTexture
            : BatchVertex.StraightTexture;

        // Written in place rather than added one by one: the HUD's plates alone have some 4,000 corners, each batched in every frame.
        var corners = CollectionsMarshal.AsSpan(mesh.Vertices);
        var firstVertex = Vertices.Count;
        CollectionsMarshal.SetCount(Vertices, firstVertex + corners.Length);
        var written = CollectionsMarshal.AsSpan(Vertices)[firstVertex..];

        // The bounds are taken in clip space and turned into pixels once, which gives the same as turning every corner.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < corners.Length; i++)
        {
            ref readonly var vertex = ref corners[i];
            var position = Vector4.Transform(vertex.Position, toClip);
            var projected = position.AsVector2() / position.W;
            (min, max) = (Vector2.MinNative(min, projected), Vector2.MaxNative(max, projected));
            var color = isMask ? Color32.White : isTinted ? (Color32)(vertex.Color * tint) : vertex.Color;
            var contour = vertex.Contour > 0 ? vertex.Contour : plain;
            written[i] = new BatchVertex { Position = position, Clip = clip, Uv = vertex.Uv, Contour = contour, Color = color };
        }

        if (corners.Length > 0 && state.Clip.Overlaps(Rect.Between(ToPixels(min), ToPixels(max))))
            return true;

        CollectionsMarshal.SetCount(Vertices, firstVertex);
        return false;
    }

    static Vector2 ToPixels(Vector2 clip) => (clip + Vector2.One) / 2 * Screen.Size;

    void AddTriangles(CanvasMesh mesh, int firstVertex, Batch wanted)
    {
        if (Batches.Count == 0 || !CanShare(Batches[^1], wanted))
            Batches.Add(wanted with { FirstIndex = Indices.Count });

        var own = CollectionsMarshal.AsSpan(mesh.Indices);
        var firstIndex = Indices.Count;
        CollectionsMarshal.SetCount(Indices, firstIndex + own.Length);
        var written = CollectionsMarshal.AsSpan(Indices)[firstIndex..];
        for (var i = 0; i < own.Length; i++)
            written[i] = firstVertex + own[i];

        ref var batch = ref CollectionsMarshal.AsSpan(Batches)[^1];
        batch.Texture ??= wanted.Texture;
        batch.IndexCount += own.Length;
    }

    static bool CanShare(Batch a, Batch b) => (a.Texture is null || b.Texture is null || a.Texture == b.Texture)
        && (a.Material, a.MaskDepth, a.MaskChange) == (b.Material, b.MaskDepth, b.MaskChange);

    /// <summary>What a node takes over from those above it. The clip is in pixels.</summary>
    record struct Inherited(float Alpha, Rect Clip, int MaskDepth);
}
