namespace Ringfall.Sim.Model.Commands;

/// <summary>Uses one item from the backpack.</summary>
public sealed class CommandInventory : BackpackCommand
{
    public override void Execute(Frame f) => f.Signals.UseItem(playerEntity, (ItemType)item);
}
