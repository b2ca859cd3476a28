namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Moves a node along a cubic curve: a widget by its anchored position, any other by its local one.</summary>
sealed class ActionMoveBezier(Node target, CubicBezier path, float duration, Easing.EasingType easing) : Action(target, duration, easing)
{
    protected override void UpdateAction(float t) => Target?.SetPosition(RECT_TRANSFORM, path.PointAt(t));
}
