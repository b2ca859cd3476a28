namespace Ringfall.Sim.Assets.World;

/// <summary>The game's own settings of the simulation as a whole.</summary>
public sealed class GameSimulationConfig : SimulationConfig
{
    public ResultHashKeys ResultHash = new();
}
