namespace Ringfall.Client.Hud.Counters;

/// <summary>Tallies the damage that the local player deals in person, for the rewards screen.</summary>
public sealed class GameStatsTracker : Component
{
    static Fixed localPlayerDamage;

    public static int GetLocalPlayerDamage() => FixedMath.FloorToInt(FixedMath.Abs(localPlayerDamage));

    protected override void OnStart()
    {
        localPlayerDamage = Fixed.Zero;
        SimulationEvents.Subscribe<EventPlayerDamage>(this, e => localPlayerDamage += HudContext.IsLocal(e.Shooter) ? e.DamageDealt : 0);
    }
}
