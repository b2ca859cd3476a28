/*
 * Without a duration, it switches its node off and finishes in one tick.
 */
namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Switches a node off.</summary>
sealed class ActionDisable(Node target) : Action(target)
{
    protected override void Activate() => Target?.Active = false;
}
