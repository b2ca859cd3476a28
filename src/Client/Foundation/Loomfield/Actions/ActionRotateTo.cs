namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Turns a node in the world, from however it stands when the action starts.</summary>
sealed class ActionRotateTo(Node target, Quaternion end, float duration, Easing.EasingType easing) : Action(target, duration, easing)
{
    readonly Node node = target;
    Quaternion start;

    protected override void Activate() => start = node.Rotation;

    protected override void UpdateAction(float t) => node.Rotation = Quaternion.SlerpClamped(start, end, t);
}
