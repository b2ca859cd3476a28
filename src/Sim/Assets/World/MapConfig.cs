/*
 * Gathers a map's places, box counts, loot tables, prototypes and pickups as plain data. Loading
 * refuses a map that lacks the player, pickup or either loot box prototype, or one of the player,
 * underdog and beatdown loot tables.
 */
namespace Ringfall.Sim.Assets.World;

/// <summary>The game's settings for one map.</summary>
[Referenced(hashSeed: 127)]
public sealed class MapConfig : Asset
{
    public List<LootAreaDef> LootAreas = [];
    public int MinSubAreaSpawns = 6;
    public int EpicBoxCount = 4;
    public int LootBoxCount = 25;
    public List<FixedVector3> BotNavigationPoints = [];
    public List<FixedVector3> SpawnPoints = [];
    public List<FixedVector3> RingEndPoints = [];
    public FixedVector3 MapImageReferencePosition;
    public FixedVector3 MapImageReferenceRotation;
    public AssetRefScoreDef ScoreDef;
    public AssetRefLootConfig underdogLootConfig;
    public AssetRefLootConfig playerLootConfig;
    public AssetRefLootConfig beatdownLootConfig;
    public AssetRefLootConfig rareLootBoxConfig;
    public AssetRefEntityPrototype PlayerPrototype;
    public AssetRefEntityPrototype LootBoxPrototype;
    public AssetRefEntityPrototype EpicLootBoxPrototype;
    public AssetRefEntityPrototype pickupPrototype;
    /// <summary>
    /// Needs an entry for every inventory pickup in the database that does not heal on pickup, so
    /// adding such an item means extending each map.
    /// </summary>
    public List<ItemDef> ItemPickups = [];
    public AssetRefWeaponDef GrenadeWeapon;
    public AssetRefPickupDef ShotgunAmmoPickup;
    public AssetRefPickupDef LightAmmoPickup;
    public AssetRefPickupDef HeavyAmmoPickup;
    public AssetRefPickupDef SniperAmmoPickup;
    public AssetRefPickupDef ExplosiveAmmoPickup;
    public AssetRefPickupDef DeathBoxPickup;
    public AssetRefEntityPrototype SpawnerPrototype;
    /// <summary>
    /// Must be strictly below WaterPlaneY; two planes at the same height are refused.
    /// </summary>
    public Fixed KillPlaneY;
    public Fixed WaterPlaneY;
    public int playerXP = 15;
    public int botXP = 25;
    public AssetRefSurfaceDef WaterSurface;
}
