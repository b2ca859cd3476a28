namespace Ringfall.Sim.Model.Players;

/// <summary>A player's entity has been created and put in the air.</summary>
[Signal]
public interface ISignalPlayerCreated
{
    void PlayerCreated(Frame f, PlayerSlot player, EntityHandle entity);
}
