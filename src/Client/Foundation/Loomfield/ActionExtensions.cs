/*
 * Turns each call into an action object and hands it to the sequence's AddAction, which returns
 * that action so that the next call can follow it. A handler opens a new queue for it, while an
 * action passes it to the queue it is in itself. The shorter move and scale overloads fill in a
 * start or widen a value, then forward to a fuller one. Building a chain runs all its builders
 * before the first step plays, so a step that continues from an earlier one should be given its
 * start; only RotateTo reads it later.
 */
using Ringfall.Client.Foundation.Loomfield.Actions;
using EasingType = Ringfall.Client.Foundation.Loomfield.Easing.EasingType;
using Tween = Ringfall.Client.Foundation.Loomfield.Actions.Action;

namespace Ringfall.Client.Foundation.Loomfield;

/// <summary>
/// The tween builders. Called on a handler, a builder starts a queue; called on a tween, it appends to that tween's queue:
/// <c>handler.Delay(0.5f).FadeTo(panel, 0, 0.2f).Disable(panel)</c>. A start that is not given is read when the builder is called.
/// </summary>
public static class ActionExtensions
{
    extension(IActionSequence sequence)
    {
        // The delay has no target, so clearing a handler's actions for one node leaves the wait in
        // place for the steps behind it.
        public Tween Delay(float duration) => sequence.AddAction(new ActionDelay(duration));

        public Tween Enable(SceneObject target) => sequence.AddAction(new ActionEnable(target.Node));

        // If this switches off the handler's own node, the steps chained after it wait until that
        // node is active again.
        public Tween Disable(SceneObject target) => sequence.AddAction(new ActionDisable(target.Node));

        // The current opacity is captured here. Chained after a fade from 1 to 0 on the same
        // target, a fade to 1 is built with start 1 and end 1, so the target jumps back to opaque.
        public Tween FadeTo(SceneObject target, float targetAlpha, float duration, EasingType easing) =>
            sequence.AddAction(new ActionFadeTo(target.Node, new Tint(target.Node).Alpha, targetAlpha, duration, easing));

        /// <summary>Applies the start at once, not when the tween's turn comes.</summary>
        public Tween FadeTo(SceneObject target, float startAlpha, float targetAlpha, float duration, EasingType easing)
        {
            // Tint only holds references to what the node draws with, so writing through this
            // local copy changes the node itself.
            var tint = new Tint(target.Node);
            tint.Alpha = startAlpha;
            return sequence.AddAction(new ActionFadeTo(target.Node, startAlpha, targetAlpha, duration, easing));
        }

        // Unlike the fade with a given start, this leaves the node's colour alone until the action
        // first ticks.
        public Tween ColorTo(SceneObject target, Color startColor, Color targetColor, float duration, EasingType easing) =>
            sequence.AddAction(new ActionColorTo(target.Node, startColor, targetColor, duration, easing));

        // The start is read in the same space that the action later writes, or the node would jump
        // as the move begins.
        public Tween MoveTo(SceneObject target, Vector3 targetPosition, float duration, TransformType type, EasingType easing) =>
            sequence.MoveTo(target, target.Node.GetPosition(type), targetPosition, duration, type, easing);

        // The start is not applied until the first tick. The action takes the space before the
        // duration, the reverse of the order here.
        public Tween MoveTo(
            SceneObject target, Vector3 startPosition, Vector3 targetPosition, float duration, TransformType type, EasingType easing) =>
            sequence.AddAction(new ActionMoveTo(target.Node, startPosition, targetPosition, type, duration, easing));

        /// <summary>Moves a widget's anchored position.</summary>
        public Tween MoveTo(SceneObject target, Vector2 targetPosition, float duration, EasingType easing) =>
            sequence.MoveTo(target, targetPosition.XY0, duration, RECT_TRANSFORM, easing);

        // For a node that is not a widget this space means the local position, and the Z that XY0
        // adds is then written too.
        public Tween MoveTo(SceneObject target, Vector2 startPosition, Vector2 targetPosition, float duration, EasingType easing) =>
            sequence.MoveTo(target, startPosition.XY0, targetPosition.XY0, duration, RECT_TRANSFORM, easing);

        // Takes the present position as the start, so the forwarded call puts the node where it
        // already is.
        public Tween MoveBezier(
            SceneObject target, Vector3 targetPosition, Vector3 controlPointA, Vector3 contorlPointB, float duration, EasingType easing) =>
            sequence.MoveBezier(
                target, target.Node.GetPosition(RECT_TRANSFORM), targetPosition, controlPointA, contorlPointB, duration, easing);

        /// <summary>Applies the start at once, not when the tween's turn comes.</summary>
        public Tween MoveBezier(
            SceneObject target, Vector3 startPosition, Vector3 targetPosition, Vector3 controlPointA, Vector3 contorlPointB,
            float duration, EasingType easing)
        {
            // The space must match the one that ActionMoveBezier writes, or start and curve would
            // disagree.
            target.Node.SetPosition(RECT_TRANSFORM, startPosition);
            // The curve wants its points in the order of travel, with the target last, whereas the
            // builder takes the target before the control points.
            var path = new CubicBezier(startPosition, controlPointA, contorlPointB, targetPosition);
            return sequence.AddAction(new ActionMoveBezier(target.Node, path, duration, easing));
        }

        // The scale is captured now, so a scaling step earlier in the same chain does not affect
        // this start.
        public Tween ScaleTo(SceneObject target, Vector3 targetScale, float duration, EasingType easing) =>
            sequence.ScaleTo(target, target.Node.LocalScale, targetScale, duration, easing);

        public Tween ScaleTo(SceneObject target, Vector3 startScale, Vector3 targetScale, float duration, EasingType easing) =>
            sequence.AddAction(new ActionScaleTo(target.Node, startScale, targetScale, duration, easing));

        // Widens the number to the same scale on all three axes.
        public Tween ScaleTo(SceneObject target, float targetScale, float duration, EasingType easing) =>
            sequence.ScaleTo(target, new Vector3(targetScale), duration, easing);

        public Tween ScaleTo(SceneObject target, float startScale, float targetScale, float duration, EasingType easing) =>
            sequence.ScaleTo(target, new Vector3(startScale), new Vector3(targetScale), duration, easing);

        // No start is passed: the action reads the node's rotation when it activates, so a chained
        // turn continues from where the previous one ended.
        public Tween RotateTo(SceneObject target, Quaternion targetRot, float duration, EasingType easing) =>
            sequence.AddAction(new ActionRotateTo(target.Node, targetRot, duration, easing));

        // With the default duration of 0 both callbacks run in one tick: first the activation,
        // then a single update with progress 1.
        public Tween Func(
            SceneObject target, Action<Node>? activationAction, Action<Node, float>? updateAction = null,
            float duration = 0, EasingType easing = LINEAR) =>
            sequence.AddAction(new ActionFunc(target.Node, activationAction, updateAction, duration, easing));

        /// <summary>An instant step that calls back.</summary>
        public Tween Call(System.Action callback) => sequence.AddAction(new ActionCall(callback, onUpdate: null, duration: 0, LINEAR));

        /// <summary>Calls back with the eased progress in every frame.</summary>
        public Tween Animate(float duration, EasingType easing, Action<float> apply) =>
            sequence.AddAction(new ActionCall(onStart: null, apply, duration, easing));
    }

    /// <summary>Only ever chained: on a handler this would read as destroying the handler.</summary>
    public static Tween Destroy(this Tween previous, SceneObject target) => previous.AddAction(new ActionDestroy(target.Node));
}
