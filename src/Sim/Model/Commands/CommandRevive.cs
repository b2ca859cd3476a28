/*
 * Carries the reviver and the one to revive, in that wire order, and only raises InitRevive; the
 * signal's handlers do the reviving.
 */
namespace Ringfall.Sim.Model.Commands;

/// <summary>Starts reviving a team-mate.</summary>
public sealed class CommandRevive : GameCommand
{
    public EntityHandle playerEntity;
    public EntityHandle targetEntity;

    public override EntityHandle Actor => playerEntity;

    public override void Serialize(BitStream stream)
    {
        playerEntity.Serialize(stream);
        targetEntity.Serialize(stream);
    }

    public override void Execute(Frame f) => f.Signals.InitRevive(playerEntity, targetEntity);
}
