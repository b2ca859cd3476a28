namespace Ringfall.Sim.Systems.Tutorial;

/// <summary>Lasts until the player holds a weapon.</summary>
sealed class TutorialWeaponState() : TutorialState(TutorialStep.PickUpWeapon, TutorialStep.KillEnemies)
{
    protected override bool IsDone(Frame f, EntityHandle player) => f.Get<WeaponController>(player).Weapon.IsValid;
}
