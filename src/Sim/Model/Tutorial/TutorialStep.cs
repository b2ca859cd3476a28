namespace Ringfall.Sim.Model.Tutorial;

/// <summary>The steps of the tutorial, in order.</summary>
public enum TutorialStep
{
    None = 0,
    Landing = 1,
    DestroyWeaponBox = 2,
    PickUpWeapon = 3,
    DestroyXpBox = 4,
    CollectXp = 5,
    LevelUp = 6,
    Explosion = 7,
    KillEnemies = 8,
    End = 9,
}
