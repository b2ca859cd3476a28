namespace Ringfall.Sim.Systems.Tutorial;

/// <summary>Lasts until the player has glided down.</summary>
sealed class TutorialLandState() : TutorialState(TutorialStep.Landing, TutorialStep.PickUpWeapon)
{
    protected override bool IsDone(Frame f, EntityHandle player) => !f.Get<PlayerComponent>(player).IsParachuting;
}
