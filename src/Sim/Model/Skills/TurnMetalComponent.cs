namespace Ringfall.Sim.Model.Skills;

/// <summary>Held by a player who has the turn-to-metal skill.</summary>
[Component(hashSeed: 397)]
public partial struct TurnMetalComponent
{
    public Bool32 Active;

    /// <summary>The match time at which the effect began; -1 once it has ended.</summary>
    public Fixed StartTime;
}
