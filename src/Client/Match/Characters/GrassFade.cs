namespace Ringfall.Client.Match.Characters;

/// <summary>The fade of something whose owner hides in tall grass.</summary>
public struct GrassFade
{
    const float visibilityFadeTime = 0.35f;
    const float RevealHaste = 3;

    /// <summary>Counts for one update. The camera sets it for whatever is close to the followed player.</summary>
    public bool visibleFromCamera;

    float fadeTimer;

    public readonly float Alpha => Scalar.Clamp01(1 - fadeTimer / visibilityFadeTime);

    public void Update(in PlayerComponent owner)
    {
        var hidden = owner.IsHiding && owner.RevealTimer < 0 && !visibleFromCamera;
        var rate = hidden ? 1 : owner.RevealTimer > 0 ? -RevealHaste : -1;
        fadeTimer = Scalar.Clamp(fadeTimer + rate * Clock.Delta, 0, visibilityFadeTime);
        visibleFromCamera = false;
    }
}
