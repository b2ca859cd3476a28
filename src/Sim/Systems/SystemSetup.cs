namespace Ringfall.Sim.Systems;

/// <summary>Lists the systems of a match. The order decides who updates first, and who hears a signal first.</summary>
public static class SystemSetup
{
    public static SimSystem[] CreateSystems() =>
    [
        new NavigationSystem(),
        new MapEntitySystem(),
        new ConnectionSystem(),
        new GameEntitySystem(),
        new GameSystem(),
        new PlayerSystem(),
        new PlayerXPSystem(),
        new GhostSystem(),
        new ReviveSystem(),
        new KinematicMotorSystem(),
        new HealthSystem(),
        new RingSystem(),
        new CommandsSystem(),
        new DestructibleSystem(),
        new TimeSystem(),
        new CrownSystem(),
    ];
}
