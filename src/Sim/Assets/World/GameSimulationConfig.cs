namespace Ringfall.Sim.Assets.World;

/// <summary>The game's own settings of the simulation as a whole.</summary>
public sealed class GameSimulationConfig : SimulationConfig
{
    public ResultHashKeys ResultHash = new();

    /// <summary>
    /// What a human's screen shows of the field around him, as the corners of an outline: x to his right, y up the screen, which is
    /// north. Bots and turrets fire on him only from inside it. Without three corners nobody's fire is held back.
    /// </summary>
    public List<FixedVector2> HumanView = [];
}
