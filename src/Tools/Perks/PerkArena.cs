using Collider = Ringfall.Rollback.Physics.Statics.StaticCollider;
using PhysicsShape = Ringfall.Rollback.Physics.Shapes.Shape;

namespace Ringfall.Tools.Perks;

/// <summary>
/// A bare floor with two humans on it, six units apart: the subject, who may bring a perk, and a rival, who brings none, inside a
/// ring that stands still. Nothing else happens there, so that a perk is all that tells two trials apart.
/// </summary>
sealed class PerkArena
{
    /// <summary>A box table that drops exactly one bandage, so that every pickup beyond the first is a perk's.</summary>
    public static readonly AssetRefLootConfig OneBandage = AssetRefLootConfig.Named("PerkTrialOneBandage");

    public const int RingDamage = 10;

    const int HalfWidth = 40;
    const int TicksPerSecond = 30;

    readonly AssetDatabase assets;

    public PerkArena(AssetDatabase definitions)
    {
        var rules = definitions.Named<MapConfig>("StandardRules").CopyAs<MapConfig>("PerkTrialRules");
        rules.LootAreas = [];
        rules.LootBoxCount = 0;
        rules.EpicBoxCount = 0;
        rules.WaterPlaneY = -1;
        rules.KillPlaneY = -30;
        rules.RingEndPoints = [FixedVector3.Zero];
        rules.SpawnPoints = [new(0, 0, 0), new(6, 0, 0)];
        rules.BotNavigationPoints = rules.SpawnPoints;

        var floor = new Collider
        {
            Shape = PhysicsShape.Box(new FixedVector3(HalfWidth, 5, HalfWidth)),
            Position = new FixedVector3(0, -5, 0),
            Layer = Sim.Model.Layers.Ground,
            Navigation = NavigationRole.Floor,
        };
        // It covers the floor, and never closes by itself: a trial that needs somebody outside it moves it away.
        var ring = new EntityPrototype(
            new Transform3D_Prototype(),
            new RingController_Prototype { StartRadius = 60, EndRadius = 1, StartDelay = 100_000, Damage = RingDamage });
        var map = new Map { Name = "PerkTrial", WorldSize = 120, UserAsset = rules, Entities = [ring], Geometry = new([floor]) };
        var bandage = new LootChance
        {
            ID = "Bandage", PickupDef = AssetRefPickupDef.Named("BANDAGE"), ChanceCount = 1, AmountMin = 1, AmountMax = 1,
        };
        var health = new LootCategory
        {
            Type = LootCategoryType.HEALTH, ID = "Health", ChanceCount = 1, ItemCountMin = 1, ItemCountMax = 1, Items = [bandage],
        };
        var table = new LootConfig { Name = "PerkTrialOneBandage", LootCategories = [health] };
        assets = definitions.With([map, rules, table]);
        Map = map;
    }

    Map Map { get; }

    /// <summary>Starts a match and plays it until both have glided down and stand still, facing +x.</summary>
    public PerkTrial Start(PerkItem perk, int level)
    {
        var config = new RuntimeConfig { Seed = 1, GameType = (int)GameMode.ROYALE_SOLO, UseRandomSpawn = false, Map = Map };
        var match = new HeadlessMatch(assets, config, playerCount: 2);
        var subject = new RuntimePlayer { UserID = "subject", TeamID = 0, SpawnPosition = new(0, 0, 0) };
        (subject.PerkItems[0], subject.PerkItemLevels[0]) = ((int)perk, level);
        match.Join(0, subject);
        match.Join(1, new RuntimePlayer { UserID = "rival", TeamID = 1, SpawnPosition = new(6, 0, 0) });

        var trial = new PerkTrial(match).Step();
        while (trial.IsGliding)
        {
            if (match.Frame.Number > 30 * TicksPerSecond)
                throw new InvalidOperationException("The trial's players never landed.");
            trial.Step();
        }

        return trial.Step(TicksPerSecond);
    }
}
