using Ringfall.Engine.Audio;
using Ringfall.Engine.Particles;

namespace Ringfall.Client.Match.Effects;

/// <summary>Hides a pooled effect once its particles and its sound have played out.</summary>
public sealed class EffectObjectDisposer : Component
{
    /// <summary>The effect calls <see cref="Dispose"/> itself.</summary>
    public bool manualDispose;

    float disposeTime;
    float disposeTimer;

    public void Dispose() => Node.Active = false;

    protected override void OnEnable() => disposeTimer = 0;

    protected override void OnStart() => disposeTime = GetAllInChildren<ParticleEmitter>().Select(emitter => emitter.Delay + emitter.Duration)
        .Concat(GetAllInChildren<AudioSource>().Select(source => source.Clip?.Length ?? 0))
        .DefaultIfEmpty()
        .Max();

    protected override void OnLateUpdate()
    {
        disposeTimer += Clock.Delta;
        if (!manualDispose && disposeTimer >= disposeTime)
            Dispose();
    }
}
