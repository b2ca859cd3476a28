/*
 * Keeps the tutorial's current step together with the entities, assets and explosion values that
 * it works with, as a singleton in the frame. The two lists live in storage that the frame
 * manages, so ClearPointers has to hand them back.
 */
namespace Ringfall.Sim.Model.Tutorial;

/// <summary>The progress of the tutorial. Only tutorial matches have one.</summary>
[Component(hashSeed: 401, Singleton = true)]
public partial struct TutorialStateComponent
{
    public int AimDummyKilledFrame;
    public int StepStartFrame;
    public FrameList<FixedVector3> EnemySpawnPositions;
    public FrameList<EntityHandle> enemies;
    public TutorialStep TutorialStep;
    public AssetRefLevelUpDef TutorialLevelUpDef;
    public AssetRefLootConfig weaponBoxConfig;
    public AssetRefLootConfig xpBoxConfig;
    public AssetRefWeaponDef enemyWeapon;
    public EntityHandle TutorialPlayer;
    public EntityHandle WeaponBox;
    public EntityHandle aimDummy;
    public Fixed ExplosionDamage;
    public Fixed ExplosionForce;
    public Fixed ExplosionRadius;
    public FixedVector3 ExplosionPosition;
    public FixedVector3 SpawnPosition;

    /// <summary>
    /// Passes each list by reference to the frame to be freed; another FrameList field would need
    /// its own line here.
    /// </summary>
    public void ClearPointers(FrameBase frame, EntityHandle entity)
    {
        frame.Free(ref EnemySpawnPositions);
        frame.Free(ref enemies);
    }
}
