namespace Ringfall.Sim.Model.Commands;

/// <summary>Drops one item from the backpack.</summary>
public sealed class CommandDropItem : BackpackCommand
{
    public override void Execute(Frame f) => f.Signals.DropItem(playerEntity, (ItemType)item);
}
