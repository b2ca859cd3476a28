namespace Ringfall.Engine.Canvas;

/// <summary>
/// The top of a canvas.
/// A screen canvas fills the window, scaled from a reference size; a world canvas is seen by a camera.
/// </summary>
public sealed class CanvasRoot : Component
{
    static readonly List<CanvasRoot> running = [];

    /// <summary>The live canvases, from the back to the front.</summary>
    public static IReadOnlyList<CanvasRoot> All => running;

    /// <summary>Higher ones draw on top, and get the pointer first.</summary>
    public int SortOrder { get; init; }

    /// <summary>Keeps the size and pose that it was given. It is drawn over the models and under every screen canvas.</summary>
    public bool IsInWorld { get; init; }

    /// <summary>What looks at a world canvas: the main camera, unless set. A screen canvas has none.</summary>
    public Camera? Camera
    {
        get => IsInWorld ? field ?? Camera.Main : null;
        set;
    }

    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    /// <summary>0 keeps the reference width and 1 the reference height. Null keeps the whole reference size in view.</summary>
    public float? MatchHeight { get; set; }

    /// <summary>Pixels to the unit.</summary>
    public float PixelScale
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return MatchHeight is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : MathF.Min(ratio.X, ratio.Y);
        }
    }

    internal static void LayOutAll()
    {
        foreach (var canvas in running)
        {
            canvas.FitScreen();
            Log.Guard(LayoutPass.Run, canvas.Widget);
        }
    }

    protected override void OnEnable()
    {
        running.Insert(running.FindLastIndex(other => other.Depth.CompareTo(Depth) <= 0) + 1, this);
        FitScreen();
    }

    protected override void OnDisable() => running.Remove(this);

    (bool, int) Depth => (!IsInWorld, SortOrder);

    void FitScreen()
    {
        if (IsInWorld)
            return;

        this.Widget.Size = Screen.Size / PixelScale;
        Node.Scale = new Vector3(PixelScale);
        Node.Position = (Screen.Size * this.Widget.Pivot).XY0;
    }
}
