namespace Ringfall.Sim.Model.Commands;

/// <summary>Uses one item from the backpack.</summary>
public sealed class CommandInventory : GameCommand
{
    public EntityHandle playerEntity;
    public int item;

    public override EntityHandle Actor => playerEntity;

    public override void Serialize(BitStream stream)
    {
        playerEntity.Serialize(stream);
        stream.Serialize(ref item);
    }

    public override void Execute(Frame f) => f.Signals.UseItem(playerEntity, (ItemType)item);
}
