namespace Ringfall.Sim.Model.Commands;

/// <summary>Lists the game's commands.</summary>
public static class CommandSetup
{
    /// <summary>The order gives the wire ids, so a new command goes at the end.</summary>
    public static Command[] CreateCommands() =>
    [
        new CommandInventory(),
        new CommandPowerUp(),
        new CommandDropItem(),
        new CommandEmote(),
        new CommandRevive(),
        new CommandPing(),
    ];
}
