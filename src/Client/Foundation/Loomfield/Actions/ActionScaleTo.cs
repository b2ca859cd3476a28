/*
 * Sets the scale between two ends fixed at building, whatever scale the node has when its turn
 * comes.
 */
namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Tweens a node's local scale.</summary>
sealed class ActionScaleTo(Node target, Vector3 start, Vector3 end, float duration, Easing.EasingType easing)
    : Action(target, duration, easing)
{
    protected override void UpdateAction(float t) => Target?.LocalScale = Vector3.Lerp(start, end, t);
}
