namespace Ringfall.Sim.Model.Commands;

/// <summary>A command of this game. It runs only when the slot that sent it plays its <see cref="Actor"/>.</summary>
public abstract class GameCommand : Command
{
    /// <summary>The player entity that it acts for.</summary>
    public abstract EntityHandle Actor { get; }

    public abstract void Execute(Frame f);
}
