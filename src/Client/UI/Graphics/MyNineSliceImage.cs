/*
 * Fill builds the mesh in one of three ways, by type, and then leans the result with Shear. IsHit
 * goes the opposite way: ToSprite maps a point on the widget back to the sprite, whose opacity
 * there decides whether the pointer is caught. Both work on overrideSprite and do without it when
 * there is none: Fill draws a plain rectangle and IsHit skips the opacity test.
 */
namespace Ringfall.Client.UI.Graphics;

/// <summary>A sprite that is stretched, sliced in nine or repeated, and that can lean sideways.</summary>
public sealed class MyNineSliceImage : SpriteGraphic
{
    /// <summary>
    /// Scales the border as if the sprite were stretched to fill the tighter direction, in place of <see cref="borderScale"/>.
    /// </summary>
    public bool automaticBorderScale;
    public float borderScale = 1;

    /// <summary>Multiplies how often the sprite is repeated.</summary>
    public float fillScale = 1;

    /// <summary>In degrees. A positive angle moves the bottom edge to the right.</summary>
    public float skewAngle;

    public enum Type
    {
        Simple,
        Sliced,

        /// <summary>Repeated by the texture's own wrapping, so the sprite needs a texture to itself.</summary>
        Filled,
    }

    /// <summary>
    /// Assigned through Change, unlike borderScale, fillScale and skewAngle, which are plain fields
    /// and trigger nothing when set.
    /// </summary>
    public Type type
    {
        get;
        set => Change(ref field, value);
    }

    public bool fillCenter
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>The pointer passes through wherever the sprite is less opaque than this.</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    /// <summary>
    /// The same threshold seen from the other end: 0.9 here is 0.1 there.
    /// </summary>
    public float eventAlphaThreshold
    {
        get => 1 - alphaHitTestMinimumThreshold;
        set => alphaHitTestMinimumThreshold = 1 - value;
    }

    public void SetNativeSize()
    {
        if (overrideSprite is not { } drawn)
            return;

        // Both anchors are made to coincide before the size is set, so the widget no longer
        // stretches between them.
        this.Widget.AnchorMax = this.Widget.AnchorMin;
        this.Widget.Size = drawn.Size;
    }

    public override bool IsHit(Vector2 point)
    {
        // Settles the cases that need no texture: a threshold of 0 or less catches every point,
        // one above 1 catches none, and one in between catches every point if there is no sprite.
        if (alphaHitTestMinimumThreshold is <= 0 or > 1 || overrideSprite is not { } drawn)
            return alphaHitTestMinimumThreshold <= 1;

        var (texture, uv) = drawn.Resolve(Density);
        point -= Rect.Min;
        var inSprite = new Vector2(ToSprite(drawn, point, 0), ToSprite(drawn, point, 1)) / drawn.Size;
        // Clamping keeps the sample within the sprite's own area, away from whatever else its
        // texture holds.
        var inTexture = uv.PointAt(Vector2.Clamp(inSprite, Vector2.Zero, Vector2.One));
        try
        {
            return texture.Sample(inTexture.X, inTexture.Y).A >= alphaHitTestMinimumThreshold;
        }
        catch (InvalidOperationException e)
        {
            Log.Error("Using alphaHitTestMinimumThreshold greater than 0 on Image whose sprite texture cannot be read. " + e.Message
                + " Also make sure to disable sprite packing for this sprite.");
            // An unreadable texture counts as a hit, so the widget still responds to the pointer.
            return true;
        }
    }

    protected override void Fill(CanvasMesh mesh)
    {
        if (overrideSprite is not { } drawn)
        {
            mesh.AddRect(Rect, Color, Rect.Unit);
            return;
        }

        var uv = mesh.Use(drawn, Density);
        // Repeating uses only the part inside the borders. A sliced type whose sprite has no
        // slicing falls through to a plain stretch.
        if (type == Type.Filled)
            AddRepeated(mesh, drawn, InnerUv(drawn, uv));
        else if (type == Type.Sliced && drawn.IsSliced)
            AddSliced(mesh, drawn, uv);
        else
            mesh.AddRect(Rect, Color, uv);
        Shear(mesh);
    }

    void AddSliced(CanvasMesh mesh, Sprite drawn, Rect uv)
    {
        var inner = GetAdjustedSlicedBorders(drawn).Inside(Rect);
        var innerUv = InnerUv(drawn, uv);
        // Four corner points along the diagonal give the cuts for three columns and three rows;
        // the texture is cut likewise, so corners keep their part of the sprite.
        Vector2[] cuts = [Rect.Min, inner.Min, inner.Max, Rect.Max];
        Vector2[] uvCuts = [uv.Min, innerUv.Min, innerUv.Max, uv.Max];
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                if (fillCenter || (column, row) != (1, 1))
                    mesh.AddRect(Cell(cuts), Color, Cell(uvCuts));

                // Takes X from the column's points and Y from the row's: column 0, row 2 spans
                // from Rect.Min.X to inner.Min.X and from inner.Max.Y to Rect.Max.Y, the top-left
                // corner.
                Rect Cell(Vector2[] at) => Rect.Between(at[column] with { Y = at[row].Y }, at[column + 1] with { Y = at[row + 1].Y });
            }
        }
    }

    Edges GetAdjustedSlicedBorders(Sprite drawn)
    {
        if (!automaticBorderScale)
            return Fitted(Scaled(drawn.Border, new Vector2(borderScale)));

        var total = drawn.Border.Total;
        // Measures how often the two borders together fit in each direction; the smaller is the
        // tighter. A direction without borders uses the sprite's size, which avoids dividing by
        // zero. A 100 by 100 sprite with borders of 20 on a 200 by 100 widget has room 5 and 2.5,
        // so the vertical stretch of 1 is used and the borders stay 20.
        var room = Rect.Size / new Vector2(total.X == 0 ? drawn.Size.X : total.X, total.Y == 0 ? drawn.Size.Y : total.Y);
        var stretch = Rect.Size / drawn.Size;
        return Scaled(drawn.Border, new Vector2(room.X < room.Y ? stretch.X : stretch.Y));
    }

    void AddRepeated(CanvasMesh mesh, Sprite drawn, Rect uv)
    {
        var area = Fitted(drawn.Border).Inside(Rect).Size;
        var tile = drawn.Size - drawn.Border.Total;
        // Counts how many tiles fit inside the borders: 256 by 128 with a borderless 64 by 64
        // sprite gives 4 by 2 at fillScale 1. If the borders leave no tile, the count before
        // scaling is 1.
        var repeats = fillScale * new Vector2(tile.X > 0 ? area.X / tile.X : 1, tile.Y > 0 ? area.Y / tile.Y : 1);
        mesh.AddRect(Rect, Color, Rect.Between(uv.Min * repeats, uv.Max * repeats));
    }

    void Shear(CanvasMesh mesh)
    {
        var slope = MathF.Tan(skewAngle * Scalar.DegToRad);
        for (var i = 0; i < mesh.Vertices.Count; i++)
        {
            var vertex = mesh.Vertices[i];
            // The shift grows with the distance from the centre line, which stays put: at 45
            // degrees and a height of 100, the bottom edge moves 50 to the right and the top edge
            // 50 to the left.
            mesh.Vertices[i] = vertex with { Position = vertex.Position + Vector2.Right * (Rect.Center.Y - vertex.Position.Y) * slope };
        }
    }

    /// <summary>Where in the sprite a point lies that is measured from the widget's bottom-left corner.</summary>
    float ToSprite(Sprite drawn, Vector2 point, int axis)
    {
        // Handles one axis at a time. Borders map one to one from their own edge, and the middle
        // is squeezed or wrapped. Take size 100, borders of 20 and room 200: 190 lies in the far
        // border and gives 190 - 100 = 90, while 100 gives 20 + 60 * 0.5 = 50 when sliced, and 20
        // + 80 wrapped at 60 = 40 when repeated.
        var (at, room, size) = (point[axis], Rect.Size[axis], drawn.Size[axis]);
        var fitted = Fitted(drawn.Border);
        var (near, far) = (fitted.Min[axis], room - fitted.Max[axis]);
        var middle = size - drawn.Border.Total[axis];
        return type == Type.Simple ? at * size / room
            : at <= near ? at
            : at >= far ? at - (room - size)
            : drawn.Border.Min[axis] + (type == Type.Sliced ? middle * Scalar.InverseLerp(near, far, at) : Scalar.Wrap(at - near, middle));
    }
}
