namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Calls back as it starts, and then with its progress in every frame.</summary>
sealed class ActionFunc(
    Node target, Action<Node>? activationAction, Action<Node, float>? updateAction, float duration, Easing.EasingType easing)
    : Action(target, duration, easing)
{
    readonly Node node = target;

    protected override void Activate() => activationAction?.Invoke(node);

    protected override void UpdateAction(float t) => updateAction?.Invoke(node, t);
}
