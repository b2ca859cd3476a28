namespace Ringfall.Sim.Model.Bots;

/// <summary>Spreads the bots' looks around over the ticks of a second.</summary>
[Component(hashSeed: 193)]
public partial struct BotSensor
{
    /// <summary>The tick, out of 30, on which the bot looks around.</summary>
    public int CheckInterval;

    public Fixed CheckTimer;
}
