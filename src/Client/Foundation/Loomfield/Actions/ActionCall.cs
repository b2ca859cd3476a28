namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Like <see cref="ActionFunc"/>, for callbacks that have no use for a target.</summary>
sealed class ActionCall(System.Action? onStart, Action<float>? onUpdate, float duration, Easing.EasingType easing)
    : Action(target: null, duration, easing)
{
    protected override void Activate() => onStart?.Invoke();

    protected override void UpdateAction(float t) => onUpdate?.Invoke(t);
}
