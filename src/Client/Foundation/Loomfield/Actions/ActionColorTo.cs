/*
 * Writes a colour between two fixed ends on each tick, through a Tint.
 */
namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Tweens a node's colour. It never overshoots.</summary>
sealed class ActionColorTo(Node target, Color start, Color end, float duration, Easing.EasingType easing) : Action(target, duration, easing)
{
    /// <summary>
    /// Looked up once, when the action is built.
    /// </summary>
    readonly Tint tint = new(target);

    protected override void UpdateAction(float t) => tint.Color = Color.Lerp(start, end, t);
}
