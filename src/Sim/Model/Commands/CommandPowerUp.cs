/*
 * Carries a player entity and the chosen offer over the wire, then passes both to the ApplyPowerUp
 * signal without testing the choice's range here.
 */
namespace Ringfall.Sim.Model.Commands;

/// <summary>Takes one of the three level-up offers.</summary>
public sealed class CommandPowerUp : GameCommand
{
    public EntityHandle playerEntity;
    public int Choice;

    public override EntityHandle Actor => playerEntity;

    public override void Serialize(BitStream stream)
    {
        playerEntity.Serialize(stream);
        stream.Serialize(ref Choice);
    }

    public override void Execute(Frame f) => f.Signals.ApplyPowerUp(playerEntity, Choice);
}
