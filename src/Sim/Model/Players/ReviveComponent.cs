namespace Ringfall.Sim.Model.Players;

/// <summary>A player's part in a duo revive, as the giver or the receiver.</summary>
[Component(hashSeed: 353)]
public partial struct ReviveComponent
{
    /// <summary>Revives that this player may still give.</summary>
    public int ReviveCount;

    /// <summary>A ghost team-mate is within reach.</summary>
    public Bool32 CanRevive;

    public Bool32 GivingRevive;
    public Bool32 ReceivingRevive;
    public EntityHandle ReviveTarget;

    /// <summary>Seconds that the revive has run.</summary>
    public Fixed ReviveTimer;

    /// <summary>Seconds that the offer stays open without another touch.</summary>
    public Fixed Timer;
}
