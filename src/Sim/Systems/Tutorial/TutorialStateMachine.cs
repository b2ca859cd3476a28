namespace Ringfall.Sim.Systems.Tutorial;

/// <summary>Follows the player of a tutorial match from step to step, and tells the client of each.</summary>
public sealed class TutorialStateMachine() : StateMachineBase<TutorialStep>(
    new TutorialLandState(), new TutorialWeaponState(), new TutorialKillEnemiesState(), new TutorialEndState())
{
    public override bool IsInitialized(Frame f) =>
        f.TryGetSingleton(out TutorialStateComponent tutorial) && !tutorial.TutorialPlayer.IsNone;

    protected override void Initialize(Frame f, EntityHandle entity, TutorialStep initialState) =>
        f.GetOrAddSingleton<TutorialStateComponent>().TutorialPlayer = entity;

    protected override void OnStateTransition(Frame f, EntityHandle entity, TutorialStep fromState, TutorialStep toState) =>
        f.Events.TutorialStateChanged(fromState, toState, f.Global.ElapsedTime);
}
