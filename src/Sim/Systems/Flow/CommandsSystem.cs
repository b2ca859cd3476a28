namespace Ringfall.Sim.Systems.Flow;

/// <summary>Carries out the tick's commands in slot order, each only for the sender's own player.</summary>
public sealed class CommandsSystem : SimSystem<Frame>
{
    protected override void Update(Frame f)
    {
        for (var slot = 0; slot < f.PlayerCount; slot++)
        {
            if (f.GetPlayerCommand(slot) is GameCommand command && f.TryGet(command.Actor, out PlayerComponent actor) && actor.Player == slot)
                command.Execute(f);
        }
    }
}
