/*
 * Without a duration, it switches its node on and finishes in one tick.
 */
namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Switches a node on.</summary>
sealed class ActionEnable(Node target) : Action(target)
{
    protected override void Activate() => Target?.Active = true;
}
