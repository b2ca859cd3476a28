/*
 * Destroys its node on the first tick, which also finishes the action.
 */
namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Destroys a node.</summary>
sealed class ActionDestroy(Node target) : Action(target)
{
    protected override void Activate() => Target?.Destroy();
}
