namespace Ringfall.Sim.Model.Skills;

/// <summary>Held by a player who has the berserk skill.</summary>
[Component(hashSeed: 181)]
public partial struct BerserkComponent
{
    public Bool32 Active;

    /// <summary>The match time at which the effect began; -1 once it has ended.</summary>
    public Fixed StartTime;
}
