namespace Ringfall.Client.UI.Behaviours;

/// <summary>Fits the canvas beside it to the window's shape: a narrow one shrinks it, and a wide one gets margins.</summary>
public sealed class CanvasScalerHelper : Component
{
    const float NarrowestAspect = 4f / 3;
    const float WidestAspect = 20f / 9;

    /// <summary>The most that a wide window's margin takes at either side. What must reach the window's edges reaches over this.</summary>
    public const float WidestPadding = 100;

    const float CheckInterval = 0.5f;
    const float NoticedChange = 0.1f;

    public Vector2 referenceResolution4_3 = new(2000, 1080);

    /// <summary>Gets the margins, if there is one.</summary>
    public Layout? globalLayout;

    Vector2 authoredResolution;
    float checkTimer;
    float currentAspect;

    public float GetScreenAspect() => Screen.Aspect;

    public void UpdateCanvasScaling(float aspect)
    {
        currentAspect = aspect;
        var canvas = Require<CanvasRoot>();
        var authoredAspect = authoredResolution.X / authoredResolution.Y;
        var isNarrow = aspect < authoredAspect;
        canvas.ReferenceSize = isNarrow ? referenceResolution4_3 : authoredResolution;
        canvas.MatchHeight = isNarrow ? Scalar.InverseLerp(NarrowestAspect, WidestAspect, aspect) : 1;

        var padding = (int)(Scalar.InverseLerp(authoredAspect, WidestAspect, aspect) * WidestPadding);
        globalLayout?.Padding = globalLayout.Padding with { Left = padding, Right = padding };
        Log.Error("update UI canvas scaling");
    }

    protected override void OnWake()
    {
        authoredResolution = Require<CanvasRoot>().ReferenceSize;
        UpdateCanvasScaling(GetScreenAspect());
    }

    protected override void OnUpdate()
    {
        checkTimer += Clock.Delta;
        if (checkTimer <= CheckInterval)
            return;

        checkTimer = 0;
        if (MathF.Abs(currentAspect - GetScreenAspect()) > NoticedChange)
            UpdateCanvasScaling(GetScreenAspect());
    }
}
