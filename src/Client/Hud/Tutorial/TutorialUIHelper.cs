using Ringfall.Client.Match.Controls;

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>When the player first has a weapon, stops the match and dims all but the shoot control, until a shot is fired.</summary>
public sealed class TutorialUIHelper : HudComponent
{
    const float FadeTime = 0.15f;

    public required Node shootButtonAnimationRoot;

    /// <summary>Follows the shoot control. The cover, the glow and the tooltip lie on it.</summary>
    public required Node spotlight;
    public required Node shootButtonTooltip;
    public required Node shootButtonGlow;
    public required IReadOnlyList<Node> screenCovers;
    public required Button minimapButton;
    public required Button emoteButton;
    public float shootButtonAnimationTime = 0.8f;
    public float shootButtonAnimationStrength = 36;

    TutorialStep _currentStep;
    float _shootButtonAnimationStartTime = float.NegativeInfinity;

    IEnumerable<Node> Overlays => [.. screenCovers, shootButtonTooltip, shootButtonGlow];

    public void Init()
    {
        Node.Active = HudContext.Predicted?.GameMode == GameMode.TUTORIAL;
        if (!Node.Active)
            return;

        Listen<EventTutorialStateChanged>(e => OnStep(e.ToState));
        foreach (var overlay in Overlays)
            overlay.Active = false;
    }

    protected override void OnUpdate()
    {
        if (_currentStep != TutorialStep.KillEnemies)
            return;

        spotlight.Position = shootButtonAnimationRoot.Parent?.Position ?? spotlight.Position;
        if (InputManager.Instance?.GetShootInput() == true)
            MatchmakingManager.Instance.localMatchmaker.ResumeSimulation();
        else if (Clock.Time - _shootButtonAnimationStartTime >= shootButtonAnimationTime)
            Nudge();
    }

    protected override void OnDestroy() => MatchmakingManager.Current?.localMatchmaker.ResumeSimulation();

    void OnStep(TutorialStep step)
    {
        _currentStep = step;
        if (step == TutorialStep.KillEnemies)
            AwaitFirstShot();
        else if (step == TutorialStep.End)
            Complete();
    }

    void AwaitFirstShot()
    {
        MatchmakingManager.Instance.localMatchmaker.PauseSimulation();
        minimapButton.Interactable = emoteButton.Interactable = false;
        foreach (var overlay in Overlays)
        {
            overlay.Active = true;
            actionHandler.FadeTo(overlay, 0, 1, FadeTime, LINEAR);
        }
    }

    void Complete()
    {
        // The first shot may have come in the very ticks that asked for it, and nothing else would lift the pause then.
        MatchmakingManager.Instance.localMatchmaker.ResumeSimulation();
        minimapButton.Interactable = emoteButton.Interactable = true;
        foreach (var overlay in Overlays)
            actionHandler.FadeTo(overlay, 1, 0, FadeTime, LINEAR).Disable(overlay);
    }

    void Nudge()
    {
        _shootButtonAnimationStartTime = Clock.Time;
        var (half, aside) = (shootButtonAnimationTime / 2, Vector2.Left * shootButtonAnimationStrength);
        actionHandler.ClearActions(shootButtonAnimationRoot);
        actionHandler.MoveTo(shootButtonAnimationRoot, Vector2.Zero, aside, half, LINEAR)
            .MoveTo(shootButtonAnimationRoot, aside, Vector2.Zero, half, LINEAR);
    }
}
