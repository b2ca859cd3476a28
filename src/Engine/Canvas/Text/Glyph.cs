namespace Ringfall.Engine.Canvas.Text;

/// <summary>One letter's shape. It is kept as a distance field, from which any size, weight and outline can be drawn crisply.</summary>
sealed class Glyph(ushort id, float advance)
{
    /// <summary>How far the field reaches to either side of the edge, in ems.</summary>
    public const float Reach = 0.25f;

    const float PixelsPerEm = 56;

    Texture? distances;
    (Texture Page, Rect Uv)? place;

    public float Advance => advance;

    /// <summary>The field's extent about the pen, in ems. Known once the glyph has been placed.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The level in the field that lies so many ems outside the letter.</summary>
    public static float ContourAt(float outside) => MathF.Max(0.04f, 0.5f - outside / (2 * Reach));

    /// <summary>Its place on the page that the atlas is filling, where it is copied if need be: a label draws from one texture.</summary>
    public Rect PlaceInAtlas()
    {
        if (place is not { } known || known.Page != Atlas.OpenPage)
            place = known = Atlas.Add(distances ??= MeasureDistances());
        return known.Uv;
    }

    Texture MeasureDistances()
    {
        using var outline = Typeface.OutlineOf(id, PixelsPerEm);
        var box = outline.TightBounds;
        var area = new Rect(box.Left, box.Top, MathF.Ceiling(box.Width), MathF.Ceiling(box.Height)).Grown(Reach * PixelsPerEm);
        Bounds = new Rect(area.Min / PixelsPerEm, area.Size / PixelsPerEm);
        return DistanceField.Of(outline, area, Reach * PixelsPerEm);
    }
}
