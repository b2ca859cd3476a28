namespace Ringfall.Sim.Systems;

/// <summary>Lists the systems of a match. The order decides who updates first, and who hears a signal first.</summary>
public static class SystemSetup
{
    public static SimSystem[] CreateSystems() =>
    [
        new ReservedSystem(), // Culling: a whole match is cheap enough to predict.
        new ReservedSystem(), // The physics step: there are queries, but no bodies to move.
        new ReservedSystem(), // Debug commands: any peer could send one, so none is carried out.
        new NavigationSystem(),
        new MapEntitySystem(),
        new ConnectionSystem(),

        new GameEntitySystem(),
        new GameSystem(),
        new PlayerSystem(),
        new PlayerXPSystem(),
        new GhostSystem(),
        new ReviveSystem(),
        new SkillSystem(),
        new JetpackSystem(),
        new KinematicMotorSystem(),
        new TargetingSystem(),
        new WeaponSystem(),
        new BulletSystem(),
        new BulletTravelSystem(),
        new HealthSystem(),
        new ItemUseSystem(),
        new PickableSystem(),
        new PickupCollectSystem(),
        new RingSystem(),
        new LootSystem(),
        new InventorySystem(),
        new CommandsSystem(),
        new BotSystem(),
        new BotPathFindSystem(),
        new BotSensorSystem(),
        new PlayerAISystem(),
        new DestructibleSystem(),
        new TimeSystem(),
        new CrownSystem(),
        new DeployableSystem(),
        new BerserkSkillSystem(),
        new TurnMetalSkillSystem(),
        new StickyTrapSystem(),
        new HealingBeaconSystem(),
    ];
}
