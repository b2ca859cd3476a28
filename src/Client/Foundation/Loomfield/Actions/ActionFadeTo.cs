namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Tweens how opaque a node is. It never overshoots.</summary>
sealed class ActionFadeTo(Node target, float start, float end, float duration, Easing.EasingType easing) : Action(target, duration, easing)
{
    readonly Tint tint = new(target);

    protected override void UpdateAction(float t) => tint.Alpha = Scalar.LerpClamped(start, end, t);
}
