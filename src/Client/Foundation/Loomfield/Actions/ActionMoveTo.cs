/*
 * Places a node between two fixed points on each tick, in the given space.
 */
namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Moves a node along a straight line.</summary>
sealed class ActionMoveTo(Node target, Vector3 start, Vector3 end, TransformType space, float duration, Easing.EasingType easing)
    : Action(target, duration, easing)
{
    protected override void UpdateAction(float t)
    {
        // If the node is gone, the tween still runs its time out.
        if (Target.Exists)
            Target.SetPosition(space, Vector3.Lerp(start, end, t));
    }
}
