namespace Ringfall.Sim.Model.Skills;

/// <summary>Held by a player who has the jetpack skill.</summary>
[Component(hashSeed: 269)]
public partial struct JetpackComponent
{
    public Bool32 Active;

    /// <summary>Seconds of flight so far.</summary>
    public Fixed Timer;
}
