namespace Ringfall.Rollback.Inputs;

/// <summary>A player's one-off action, sent with the input of one tick and replayed with it after a rollback.</summary>
public abstract class Command : ISerializable
{
    public abstract void Serialize(BitStream stream);
}
