/*
 * Sends a ping's sender, place, target and type over the wire, and when run raises a TeamPing
 * event under the sender's team, limited by a timer on the player.
 */
namespace Ringfall.Sim.Model.Commands;

/// <summary>Points a place, and maybe an entity, out to the team.</summary>
public sealed class CommandPing : GameCommand
{
    static readonly Fixed Cooldown = 2;

    public EntityHandle Player;
    public FixedVector3 Position;
    public EntityHandle TargetEntity;

    /// <summary>A <see cref="PingType"/>.</summary>
    public int Type;

    public override EntityHandle Actor => Player;

    public override void Serialize(BitStream stream)
    {
        Player.Serialize(stream);
        stream.Serialize(ref Position);
        TargetEntity.Serialize(stream);
        stream.Serialize(ref Type);
    }

    public override void Execute(Frame f)
    {
        if (!f.Has<PlayerComponent>(Player))
            return;

        ref var sender = ref f.Get<PlayerComponent>(Player);
        // The timer must be below zero, so exactly 0 still blocks; a successful ping sets it to 2
        // through the ref.
        if (sender.PingTimer >= Fixed.Zero || sender.IsFullyEliminated)
            return;

        f.Events.TeamPing(Player, Position, TargetEntity, (PingType)Type, sender.TeamID);
        sender.PingTimer = Cooldown;
    }
}
