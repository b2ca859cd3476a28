/*
 * Prepares effect pools at start, then plays the reaction its callers ask for: a punch, its own
 * destruction or that of a link. Both destructions share the same burst, but only its own leaves a
 * residue and switches this node off.
 */
using Ringfall.Client.Match.Effects;

namespace Ringfall.Client.Match.World.Props;

/// <summary>Something that flinches when hit and bursts when broken. Its effect and its residue are template addresses.</summary>
public sealed class DestructibleObjectController : Component
{
    public required string _destroyEffect;
    public required Node scaleEffectRoot;
    public string? residue;
    public Vector3 visualOffset;

    /// <summary>Hidden in this one's place when the two are stacked.</summary>
    public Node? linkedDestructible;

    public float scaleTo = 1.2f;

    /// <summary>
    /// Both tweens name their start scale, so a new punch begins at 1 and repeated hits do not add
    /// up.
    /// </summary>
    public void Punch(ActionHandler tweens) =>
        tweens.ScaleTo(scaleEffectRoot, 1, scaleTo, 0.05f, SINE_OUT).ScaleTo(scaleEffectRoot, scaleTo, 1, 0.1f, SINE_IN_OUT);

    public void OnObjectDestroyed()
    {
        Burst();
        if (residue is not null)
            EffectsManager.Instance.CreateEffect(residue, Node.Position, Node.Rotation);

        Node.Active = false;
    }

    /// <summary>
    /// Bursts here but hides the linked node, so this one stays. Without a link only the burst
    /// plays.
    /// </summary>
    public void OnLinkDestroyed()
    {
        Burst();
        linkedDestructible?.Active = false;
    }

    protected override void OnStart()
    {
        EffectObjectPoolManager.Instance.CreateObjectPool(_destroyEffect, 5);
        if (residue is not null)
            EffectObjectPoolManager.Instance.CreateObjectPool(residue, 50);
    }

    void Burst()
    {
        var effects = EffectsManager.Instance;
        effects.PlaySound(effects.CreateEffect(_destroyEffect, Node.Position + visualOffset, Node.Rotation));
    }
}
