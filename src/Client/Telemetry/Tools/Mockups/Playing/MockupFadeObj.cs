using Ringfall.Client.Match.World.Occluders;

namespace Ringfall.Client.Telemetry.Tools.Mockups.Playing;

/// <summary>Fades a block with times of its own, following the <see cref="FadeObj"/> beside it.</summary>
public sealed class MockupFadeObj : Component
{
    const float Faded = 0.5f;

    public float fadeOutTime = 0.15f;
    public float fadeInTime = 0.1f;
    public float waitTime = 0.1f;

    FadeObj? targetFadeObj;
    MeshRenderer? render;
    Material originalMaterial = Material.Default;
    Material fadeMaterialInstance = Material.Default;

    protected override void OnStart()
    {
        (targetFadeObj, render) = (Get<FadeObj>(), Get<MeshRenderer>());
        originalMaterial = render?.Material ?? originalMaterial;
        fadeMaterialInstance = originalMaterial.Copy();
    }

    /// <summary>Later than the fade manager, so as to have the last word on the material.</summary>
    protected override void OnEndOfFrame()
    {
        var fade = targetFadeObj switch
        {
            { state: FadeState.FADE_OUT, timer: var timer } => 1 - (1 - Faded) * timer / fadeOutTime,
            { state: FadeState.WAIT } => Faded,
            { state: FadeState.FADE_IN, timer: var timer } => Scalar.LerpClamped(Faded, 1, timer / fadeInTime),
            _ => 1,
        };
        fadeMaterialInstance.SetFloat(Material.DitherAlpha, fade);
        render?.Material = fade < 1 ? fadeMaterialInstance : originalMaterial;
    }
}
