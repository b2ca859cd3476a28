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
        // A loop rather than a query, whose code for floats the runtime would compile in the frame of the first effect.
        disposeTime = 0;
        foreach (var emitter in GetAllInChildren<ParticleEmitter>())
            disposeTime = MathF.Max(disposeTime, emitter.Delay + emitter.Duration);

        sound = GetInChildren<AudioSource>();
    }

    protected override void OnLateUpdate()
    {
        disposeTimer += Clock.Delta;
        if (!manualDispose && disposeTimer >= disposeTime && sound is not { IsPlaying: true })
            Dispose();
    }
}
