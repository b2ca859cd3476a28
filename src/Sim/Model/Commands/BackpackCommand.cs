namespace Ringfall.Sim.Model.Commands;

/// <summary>A command about one backpack item. Using and dropping differ only in what they do, so they share their wire form.</summary>
public abstract class BackpackCommand : GameCommand
{
    public EntityHandle playerEntity;

    /// <summary>An <see cref="ItemType"/>, sent as a plain int so that an unknown one reaches the handler rather than failing the read.</summary>
    public int item;

    public override EntityHandle Actor => playerEntity;

    public override void Serialize(BitStream stream)
    {
        playerEntity.Serialize(stream);
        stream.Serialize(ref item);
    }
}
