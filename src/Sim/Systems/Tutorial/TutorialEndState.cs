namespace Ringfall.Sim.Systems.Tutorial;

/// <summary>The last step, which lasts for the rest of the match.</summary>
sealed class TutorialEndState() : TutorialState(TutorialStep.End, TutorialStep.End)
{
    protected override bool IsDone(Frame f, EntityHandle player) => false;
}
