namespace Ringfall.Sim.Model.Loot;

/// <summary>A loot box has been opened. The flags say what its opener already has.</summary>
[Signal]
public interface ISignalLootBoxOpened
{
    void LootBoxOpened(
        Frame f,
        EntityHandle playerEntity,
        FixedVector3 position,
        FixedVector3 dir,
        Bool32 hasWeapon,
        Bool32 hasHealth,
        AssetId overrideLootConfig);
}
