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

    /// <summary>
    /// How the match camera looks down on a human: something above him shows further up his screen than the ground beneath it, and
    /// something below him further down, so it is measured against the outline where it shows.
    /// </summary>
    public HumanCamera HumanCamera = new();

    /// <summary>How far above and beside a human his screen shows a bot in any direction: where a bot stands to fire on him.</summary>
    public Fixed HumanViewReach;

    public EasyBotRules EasyBots = new();

    public HardBotRules HardBots = new();
}
