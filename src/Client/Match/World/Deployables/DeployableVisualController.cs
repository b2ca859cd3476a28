/*
 * Follows one entity view: its Created and Destroyed events play the skill's effects, and a late
 * update fades shields whose owner is not the local player. Skill links the two events, since it
 * is settled at creation and read again at destruction. The fade leaves other deployables, and the
 * local player's own shields, untouched.
 */
using Ringfall.Client.Match.Characters;
using Ringfall.Client.Match.Effects;
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.World.Deployables;

/// <summary>Brings a deployable in and out with its skill's effects, and hides an enemy's shield along with its owner.</summary>
public sealed class DeployableVisualController : Component
{
    public required EntityViewObject entityView;
    public required Node effectRoot;
    public required Node visualRoot;
    public Vector3 createEffectOffset;
    public Vector3 destroyEffectOffset;

    /// <summary>Taken from the deployable's definition unless the template sets it.</summary>
    public UpgradeID Skill;

    GrassFade grassFade;

    /// <summary>Keeps the deployable visible for one frame.</summary>
    public void SetGrassVisibility(bool visible) => grassFade.visibleFromCamera = visible;

    protected override void OnWake()
    {
        entityView.Created += OnObjectCreated;
        entityView.Destroyed += OnObjectDestroyed;
    }

    protected override void OnLateUpdate()
    {
        if (QuantumViewManager.Instance.GetQuantumPredictedFrame() is { } f && f.TryGet(entityView.EntityHandle, out Deployable deployable)
            && f.FindAsset(deployable.DeployableDef) is { Type: DeployableType.Shield }
            && f.TryGet(deployable.Owner, out PlayerComponent owner) && !PlayerManager.Instance.IsLocal(owner.Player))
        {
            // Only whether alpha is above 0 counts here: at 0.1 the visual root is still active.
            grassFade.Update(owner);
            visualRoot.Active = grassFade.Alpha > 0;
        }
    }

    void OnObjectCreated(Game game)
    {
        // Looked up now because the destroy event carries no game to ask. NONE stays if no skill
        // is found.
        if (Skill == UpgradeID.NONE && game.Predicted is { } f)
            Skill = f.SkillOf(entityView.EntityHandle)?.SkillID ?? Skill;

        Play(EffectsManager.Instance.GetDeployableCreateEffect(Skill), createEffectOffset);
    }

    void OnObjectDestroyed() => Play(EffectsManager.Instance.GetDeployableDestroyEffect(Skill), destroyEffectOffset);

    /// <summary>
    /// A null effect plays nothing. The offset is added in world axes, so it does not turn with the
    /// node.
    /// </summary>
    void Play(Node? effect, Vector3 offset)
    {
        if (effect is not null)
            EffectsManager.Instance.PlaySound(EffectsManager.Show(effect, effectRoot.Position + offset, Node.Rotation));
    }
}
