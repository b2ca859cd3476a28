using Ringfall.Engine.Particles;

namespace Ringfall.Client.Match.World.Deployables;

/// <summary>Lets the last puffs of a smoke cloud drift off after its entity is gone.</summary>
public sealed class SmokeBombVisualController : Component
{
    public required EntityViewObject entityView;
    public required ParticleEmitter effect;

    protected override void OnWake() => entityView.Destroyed += OnObjectDestroyed;

    void OnObjectDestroyed()
    {
        effect.Stop();
        Node.Destroy(afterSeconds: effect.Lifetime.Max);
    }
}
