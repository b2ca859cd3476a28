/*
 * Builds the mesh of a horizontal bar whose colour runs from capColor at either end to midColor in
 * between. Fill either stretches one strip over the whole widget, with or without a sprite, or
 * repeats the part of the sprite inside its border, tile by tile. The blend comes from colours set
 * at the vertices, so both ways need vertices where a cap meets the middle. Vertex colours are
 * multiplied by the graphic's own Color.
 */
namespace Ringfall.Client.UI.Graphics;

/// <summary>A bar whose two ends blend from one colour into another: plain, or with a sprite that is stretched or tiled.</summary>
public sealed class StripeImage : SpriteGraphic
{
    /// <summary>The share of the bar that the two caps take together.</summary>
    public float capSize = 0.5f;
    public Color capColor;
    public Color midColor;

    public enum Type
    {
        Simple,
        Tiled,
    }

    public Type type
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Above 1, tiles get smaller.</summary>
    public float pixelsPerUnitMultiplier
    {
        get;
        set => Change(ref field, value);
    } = 1;

    protected override void Fill(CanvasMesh mesh)
    {
        if (overrideSprite is not { } drawn)
            AddStretched(mesh, uv: default, uvCap: 0);
        else if (type == Type.Simple)
            AddStretched(mesh, mesh.Use(drawn, Density), capSize / 2);
        else
            AddTiled(mesh, drawn);
    }

    void AddStretched(CanvasMesh mesh, Rect uv, float uvCap)
    {
        // A bar 200 wide with capSize 0.5 gets caps of 50, so its columns stand at 0, 50, 150 and
        // 200 from the left edge.
        var cap = Rect.Width * capSize / 2;
        AddColumn(Rect.Left, uv.Left, capColor);
        AddColumn(Rect.Left + cap, uv.Left + uvCap, midColor);
        AddColumn(Rect.Right - cap, uv.Right - uvCap, midColor);
        AddColumn(Rect.Right, uv.Right, capColor);
        // Column n holds vertex 2n at the bottom and 2n + 1 at the top. The indices count from 0,
        // so the columns must be the mesh's first vertices.
        mesh.Indices.AddRange(0, 1, 2, 1, 3, 2, 3, 4, 2, 3, 5, 4, 5, 6, 4, 5, 7, 6);

        void AddColumn(float x, float u, Color color)
        {
            mesh.AddVertex(new Vector2(x, Rect.Bottom), color * Color, new Vector2(u, uv.Bottom));
            mesh.AddVertex(new Vector2(x, Rect.Top), color * Color, new Vector2(u, uv.Top));
        }
    }

    void AddTiled(CanvasMesh mesh, Sprite drawn)
    {
        if (pixelsPerUnitMultiplier <= 0)
            return;

        var uv = InnerUv(drawn, mesh.Use(drawn, Density));
        // Measured from the widget's lower left corner; AddPiece adds Rect.Min to get mesh
        // positions.
        var region = Fitted(Scaled(drawn.Border, new Vector2(1 / pixelsPerUnitMultiplier))).Inside(new Rect(Vector2.Zero, Rect.Size));
        var tile = (drawn.Size - drawn.Border.Total) / pixelsPerUnitMultiplier;
        // A border that leaves no middle gives a size of zero, with which the loops would never
        // advance, so one tile spans the region instead.
        tile = new Vector2(tile.X > 0 ? tile.X : region.Width, tile.Y > 0 ? tile.Y : region.Height);

        for (var y = region.Bottom; y < region.Top; y += tile.Y)
        {
            for (var x = region.Left; x < region.Right; x += tile.X)
                AddTile(mesh, new Rect(new Vector2(x, y), tile), region, uv);
        }
    }

    /// <summary>A tile is cut off at the region's edge, and split where a cap begins.</summary>
    void AddTile(CanvasMesh mesh, Rect tile, Rect region, Rect uv)
    {
        var shown = tile.Intersection(region);
        var capWidth = region.Right * capSize / 2;
        var rightCap = region.Right - capWidth;
        var topV = uv.Bottom + uv.Height * shown.Height / tile.Height;
        var rightU = uv.Left + uv.Width * shown.Width / tile.Width;

        // With capWidth 50, a tile from 40 to 80 becomes pieces from 40 to 50 and from 50 to 80. A
        // single quad would blend straight across and miss the pure midColor at 50.
        if (tile.Left < capWidth && capWidth <= tile.Right)
            AddSplit(capWidth, uv.Right - (tile.Right - capWidth) / tile.Width, tile.Right, uv.Right, midColor);
        else if (tile.Left >= rightCap || tile.Right < rightCap)
            AddPiece(tile.Left, uv.Left, ColorAt(tile.Left), shown.Right, rightU, ColorAt(shown.Right));
        else if (tile.Right > region.Right)
            AddSplit(rightCap, (rightCap - tile.Left) / tile.Width, region.Right, rightU, capColor);
        else
            AddSplit(rightCap, uv.Right - (tile.Right - rightCap) / tile.Width, tile.Right, uv.Right, ColorAt(tile.Right));

        // With capWidth 50, x = 40 gives four fifths midColor. Without caps, neither comparison
        // holds inside the region, so nothing is divided by zero.
        Color ColorAt(float x) =>
            x < capWidth ? Color.Lerp(capColor, midColor, x / capWidth)
            : x > rightCap ? Color.Lerp(midColor, capColor, (x - rightCap) / capWidth)
            : midColor;

        void AddSplit(float splitX, float splitU, float endX, float endU, Color endColor)
        {
            AddPiece(tile.Left, uv.Left, ColorAt(tile.Left), splitX, splitU, midColor);
            AddPiece(splitX, splitU, midColor, endX, endU, endColor);
        }

        void AddPiece(float x0, float u0, Color color0, float x1, float u1, Color color1) => mesh.AddQuad(
            new CanvasVertex(Rect.Min + new Vector2(x0, shown.Bottom), color0 * Color, new Vector2(u0, uv.Bottom)),
            new CanvasVertex(Rect.Min + new Vector2(x0, shown.Top), color0 * Color, new Vector2(u0, topV)),
            new CanvasVertex(Rect.Min + new Vector2(x1, shown.Top), color1 * Color, new Vector2(u1, topV)),
            new CanvasVertex(Rect.Min + new Vector2(x1, shown.Bottom), color1 * Color, new Vector2(u1, uv.Bottom)));
    }
}
