namespace Ringfall.Client.Foundation.Loomfield;

/// <summary>Where a tween can be put: on a handler, to run beside the others, or after another tween.</summary>
public interface IActionSequence
{
    Actions.Action AddAction(Actions.Action action);
}
