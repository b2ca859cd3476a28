namespace Ringfall.Client.UI.Graphics;

/// <summary>A graphic with a mesh of its own that is textured by a sprite.</summary>
public abstract class SpriteGraphic : Graphic
{
    public Sprite? sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Drawn in place of <see cref="sprite"/> while it is set. Reads as whichever of the two is drawn.</summary>
    public Sprite? overrideSprite
    {
        get => field ?? sprite;
        set => Change(ref field, value);
    }

    /// <summary>The part of the sprite's place in its texture that lies within its border.</summary>
    protected static Rect InnerUv(Sprite drawn, Rect uv) =>
        Rect.Between(uv.PointAt(drawn.Border.Min / drawn.Size), uv.PointAt(Vector2.One - drawn.Border.Max / drawn.Size));

    /// <summary>Shrinks the opposite sides of a border that do not fit the widget together.</summary>
    protected Edges Fitted(Edges border)
    {
        var shrink = Vector2.Min(Vector2.One, Rect.Size / Vector2.Max(border.Total, new Vector2(float.Epsilon)));
        return Scaled(border, shrink);
    }

    protected static Edges Scaled(Edges border, Vector2 by) =>
        new(border.Left * by.X, border.Top * by.Y, border.Right * by.X, border.Bottom * by.Y);
}
