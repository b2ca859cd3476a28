namespace Ringfall.Sim.Systems.Tutorial;

/// <summary>A step of the tutorial, which lasts until the player has done what it teaches.</summary>
abstract class TutorialState(TutorialStep step, TutorialStep next) : IStateBehaviour<TutorialStep>
{
    public TutorialStep State => step;

    public void Enter(Frame f, EntityHandle entity)
    {
        ref var tutorial = ref f.GetSingleton<TutorialStateComponent>();
        tutorial.TutorialStep = step;
        tutorial.StepStartFrame = f.Number;
    }

    // An eliminated player's entity is destroyed while the match goes on.
    public TutorialStep Update(Frame f, EntityHandle entity) => f.Exists(entity) && IsDone(f, entity) ? next : step;

    protected abstract bool IsDone(Frame f, EntityHandle player);
}
