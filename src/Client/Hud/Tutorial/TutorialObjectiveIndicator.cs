using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>Marks something in the world with a spreading wave and a few words.</summary>
public sealed class TutorialObjectiveIndicator : Component
{
    const float waveMaxScale = 75;

    public required FadeGroup indicatorCanvasGroup;
    public required Label tooltip;
    public required FadeGroup pointWave;

    /// <summary>Up to here it is at full size; from there it shrinks, to its least at the greatest distance.</summary>
    public float focusDistance = 30;
    public float maxDistance = 120;
    public float minScale = 0.6f;

    /// <summary>By how much the wave's scale grows in each frame.</summary>
    public float waveAnimationSpeed = 1;

    /// <summary>
    /// If above 0, a target off the screen is marked this far inside the edge nearest to it, so that the marker still shows the way.
    /// </summary>
    public float edgeMargin;

    /// <summary>Kept clear of the bar along the bottom of the screen, and of the words that hang below the marker.</summary>
    public float bottomMargin;

    Vector3 _offset;

    public Node? Target { get; private set; }

    public void SetTarget(Node target, Vector3 offset = default)
    {
        (Target, _offset) = (target, offset);
        indicatorCanvasGroup.Alpha = 0;
    }

    public void SetLocalizedText(string term) => tooltip.Localized(term).Node.Active = term != "";

    protected override void OnEnable() => pointWave.Scaled(1);

    protected override void OnLateUpdate()
    {
        if (!Target.Exists || Target.Parent is { Active: false })
        {
            indicatorCanvasGroup.Alpha = 0;
            Node.Active = false;
            return;
        }

        var wave = pointWave.Node.LocalScale.X;
        pointWave.Scaled(wave < waveMaxScale ? wave + waveAnimationSpeed : 1).Alpha = 1 - wave / waveMaxScale;

        var pixel = ToScreen(Target.Position + _offset);
        indicatorCanvasGroup.Alpha = pixel.Z < 0 ? 0 : 1;
        if (edgeMargin > 0)
            pixel = KeptOnScreen(pixel);
        this.Scaled(float.Lerp(1, minScale, Scalar.InverseLerp(focusDistance, maxDistance, DistanceToCamera(Target.Position))))
            .PlaceAtPixel(pixel);
    }

    Vector3 KeptOnScreen(Vector3 pixel) => pixel with
    {
        X = Math.Clamp(pixel.X, edgeMargin, Screen.Width - edgeMargin),
        Y = Math.Clamp(pixel.Y, edgeMargin, Screen.Height - Math.Max(edgeMargin, bottomMargin)),
    };
}
