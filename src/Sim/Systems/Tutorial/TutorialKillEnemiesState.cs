/*
 * Moves the tutorial to its end once the shoot button is down; no hit or kill is checked.
 */
namespace Ringfall.Sim.Systems.Tutorial;

/// <summary>Lasts until the player fires.</summary>
sealed class TutorialKillEnemiesState() : TutorialState(TutorialStep.KillEnemies, TutorialStep.End)
{
    protected override bool IsDone(Frame f, EntityHandle player) => f.GetInput(player, f.Get<PlayerComponent>(player)).Shoot.IsDown;
}
