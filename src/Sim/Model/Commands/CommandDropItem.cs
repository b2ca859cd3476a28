namespace Ringfall.Sim.Model.Commands;

/// <summary>Drops one item from the backpack.</summary>
public sealed class CommandDropItem : GameCommand
{
    public EntityHandle playerEntity;
    public int item;

    public override EntityHandle Actor => playerEntity;

    public override void Serialize(BitStream stream)
    {
        playerEntity.Serialize(stream);
        stream.Serialize(ref item);
    }

    public override void Execute(Frame f) => f.Signals.DropItem(playerEntity, (ItemType)item);
}
