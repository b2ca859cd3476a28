using Ringfall.Client.Match.World;
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>Leads through the practice island: two panels of instructions, a flag to reach, and a list to tick off.</summary>
public sealed class PracticeGuide : Component
{
    public required TutorialCheckpoint checkpoint;
    public required TutorialObjectiveIndicator checkpointMarker;
    public required TutorialObjectiveItem reachCheckpoint;
    public required TutorialObjectiveItem findWeapon;
    public required Node movePanel;
    public required Node aimPanel;

    /// <summary>The adviser's card, which shares the top of the screen with the panels and so waits while one is up.</summary>
    TutorialObjectivesController? adviser;
    bool adviserWaits;

    protected override void OnStart()
    {
        adviser = Scene.Find<TutorialObjectivesController>(includeInactive: true);
        checkpointMarker.SetTarget(checkpoint.Node);
        checkpointMarker.SetLocalizedText(TutorialLocalConfig.Current.JumpingTooltipLocalizationKey);
        checkpoint.CheckpointReached += OnCheckpointReached;
        SimulationEvents.Subscribe<EventTutorialStateChanged>(this, e => OnStep(e.ToState));
    }

    protected override void OnLateUpdate()
    {
        if (adviser is null)
            return;

        var panelUp = movePanel.Active || aimPanel.Active;
        if (panelUp && adviser.messageRoot.Active)
            (adviser.messageRoot.Active, adviserWaits) = (false, true);
        else if (!panelUp && adviserWaits)
            (adviser.messageRoot.Active, adviserWaits) = (true, false);
    }

    void OnCheckpointReached()
    {
        reachCheckpoint.SetComplete(true);
        checkpointMarker.Node.Active = false;
    }

    void OnStep(TutorialStep step)
    {
        movePanel.Active = false;
        aimPanel.Active = step == TutorialStep.PickUpWeapon;
        findWeapon.SetComplete(step >= TutorialStep.KillEnemies);
    }
}
