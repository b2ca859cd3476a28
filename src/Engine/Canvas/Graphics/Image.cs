namespace Ringfall.Engine.Canvas.Graphics;

/// <summary>A sprite or a plain colour. A sprite with a border is sliced in nine, and any image can be partly filled.</summary>
public class Image : Graphic, IMeasured
{
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    Task? painting;

    /// <summary>Shows nothing, where a plain rectangle would flash while the sprite is on its way.</summary>
    public bool IsBlankWithoutSprite { get; init; }

    /// <summary>
    /// Whether a picture that has not yet been painted at the size at which it is shown is painted on another thread, the image
    /// showing nothing until it is ready a frame or a few later, rather than in the frame. The game does so; tools that take
    /// pictures do not, so that each picture is whole.
    /// </summary>
    public static bool PaintsInBackground { get; set; }

    public bool KeepsAspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In 0..1. The rest is cut off, not squeezed.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, float.IsNaN(value) ? 0 : Scalar.Clamp01(value));
    } = 1;

    public FillDirection FillDirection
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shows a whole texture, such as one that a camera draws into.</summary>
    public Texture? Texture
    {
        get => (Sprite as TextureSprite)?.Texture;
        set
        {
            if (value != Texture)
                Sprite = value is null ? null : new TextureSprite(value);
        }
    }

    float IMeasured.Measure(int axis) => Sprite?.Size[axis] ?? 0;

    protected override void OnAttach() => this.Widget.Content ??= this;

    protected override void Fill(CanvasMesh mesh)
    {
        var rect = DrawnRect();
        if (FillAmount == 0 || rect.Width <= 0 || rect.Height <= 0 || (Sprite is null && IsBlankWithoutSprite))
            return;

        var density = SpriteDensity(rect.Size, Density);
        if (Sprite is not null && PaintsInBackground && Sprite.PaintAhead(density) is { IsCompleted: false } ahead)
        {
            RefillWhenPainted(ahead);
            return;
        }

        var uv = Sprite is null ? Rect.Unit : mesh.Use(Sprite, density);
        if (FillAmount < 1 && FillDirection is FillDirection.Clockwise or FillDirection.CounterClockwise)
            AddPie(mesh, rect, uv);
        else
            AddSlices(mesh, rect, uv);
    }

    /// <summary>
    /// Paints the sprite now, as large as the widget is or, before its first layout, as the sprite is, so that showing it later
    /// repaints nothing.
    /// </summary>
    public override void Prepare(float density) => Sprite?.Resolve(PreparedDensity(Sprite, density));

    public override Task PaintAhead(float density) => Sprite?.PaintAhead(PreparedDensity(Sprite, density)) ?? Task.CompletedTask;

    float PreparedDensity(Sprite sprite, float density)
    {
        var size = DrawnRect().Size;
        return SpriteDensity(size.X > 0 && size.Y > 0 ? size : sprite.Size, density);
    }

    void RefillWhenPainted(Task ahead)
    {
        if (painting == ahead)
            return;

        painting = ahead;
        ahead.ContinueWith(_ => MainThread.Post(() =>
        {
            if (painting != ahead)
                return;

            painting = null;
            MarkChanged();
        }), TaskScheduler.Default);
    }

    float SpriteDensity(Vector2 drawnSize, float density)
    {
        var stretch = Sprite is { IsSliced: false } ? drawnSize / Sprite.Size : Vector2.One;
        return density * MathF.Max(stretch.X, stretch.Y);
    }

    Rect DrawnRect()
    {
        if (!KeepsAspect || Sprite is null)
            return Rect;

        var stretch = Rect.Size / Sprite.Size;
        var size = Sprite.Size * MathF.Min(stretch.X, stretch.Y);
        return new Rect(Rect.Center - size / 2, size);
    }

    void AddSlices(CanvasMesh mesh, Rect rect, Rect uv)
    {
        var border = Sprite?.Border ?? default;
        var spriteSize = Sprite?.Size ?? Vector2.One;

        // Corners keep their shape: where they do not fit, all of them shrink alike.
        var room = rect.Size / Vector2.Max(border.Total, new Vector2(1e-3f));
        var shrink = MathF.Min(1, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + border.Min * shrink, rect.Max - border.Max * shrink, rect.Max];
        ReadOnlySpan<Vector2> uvCuts =
            [uv.Min, uv.PointAt(border.Min / spriteSize), uv.PointAt(Vector2.One - border.Max / spriteSize), uv.Max];

        var filled = FilledPart(rect);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                AddPart(mesh, Cell(cuts, column, row), Cell(uvCuts, column, row), filled);
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    void AddPart(CanvasMesh mesh, Rect cell, Rect uv, Rect filled)
    {
        var part = cell.Intersection(filled);
        if (part is { Width: > 0, Height: > 0 })
            mesh.AddRect(part, Color, new Rect(uv.PointAt((part.Min - cell.Min) / cell.Size), uv.Size * part.Size / cell.Size));
    }

    Rect FilledPart(Rect rect) => FillDirection switch
    {
        FillDirection.Right => rect with { Width = rect.Width * FillAmount },
        FillDirection.Left => rect with { X = rect.Right - rect.Width * FillAmount, Width = rect.Width * FillAmount },
        FillDirection.Up => rect with { Height = rect.Height * FillAmount },
        FillDirection.Down => rect with { Y = rect.Top - rect.Height * FillAmount, Height = rect.Height * FillAmount },
        _ => rect,
    };

    void AddPie(CanvasMesh mesh, Rect rect, Rect uv)
    {
        const float Octant = 45;
        var sweep = FillAmount * 360;
        var centre = AddPoint(Anchor.Center);
        var previous = AddPoint(Anchor.Top);
        for (var angle = 0f; angle < sweep; angle += Octant)
        {
            var turn = MathF.Min(angle + Octant, sweep);
            var outward = Vector2.Up.Rotated(FillDirection == FillDirection.Clockwise ? -turn : turn);
            var next = AddPoint(Anchor.Center + outward / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y)) / 2);
            mesh.AddTriangle(centre, previous, next);
            previous = next;
        }

        int AddPoint(Vector2 fraction) => mesh.AddVertex(rect.PointAt(fraction), Color, uv.PointAt(fraction));
    }
}
