namespace Ringfall.Sim.Systems.Flow;

/// <summary>Carries out the tick's commands in slot order, each only for the sender's own player.</summary>
public sealed class CommandsSystem : SimSystem<Frame>
{
    protected override void Update(Frame f)
    {
        for (var slot = 0; slot < f.PlayerCount; slot++)
        {
            if (f.GetPlayerCommand(slot) is GameCommand command && IsPlayedBy(f, command.Actor, slot))
                command.Execute(f);
        }
    }

    static bool IsPlayedBy(Frame f, EntityHandle actor, int slot) => f.TryGet(actor, out PlayerComponent player) && player.Player == slot;
}
