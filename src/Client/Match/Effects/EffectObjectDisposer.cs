using Ringfall.Engine.Particles;

namespace Ringfall.Client.Match.Effects;

/// <summary>Hides a pooled effect once its particles and its sound have played out.</summary>
public sealed class EffectObjectDisposer : Component
{
    /// <summary>The effect calls <see cref="Dispose"/> itself.</summary>
    public bool manualDispose;

    AudioSource? sound;
    float disposeTime;
    float disposeTimer;

    public void Dispose() => Node.Active = false;

    protected override void OnEnable() => disposeTimer = 0;

    protected override void OnWake()
    {
        disposeTime = GetAllInChildren<ParticleEmitter>().Select(emitter => emitter.Delay + emitter.Duration).DefaultIfEmpty().Max();
        sound = GetInChildren<AudioSource>();
    }

    protected override void OnLateUpdate()
    {
        disposeTimer += Clock.Delta;
        if (!manualDispose && disposeTimer >= disposeTime && sound is not { IsPlaying: true })
            Dispose();
    }
}
