namespace Ringfall.Client.Menus.Widgets;

/// <summary>
/// A floating notice of how many trophies a locked feature needs, or, once the player has them, that the trophy road holds it.
/// It must be built active: it hides itself when it starts.
/// </summary>
public sealed class LockedFeaturePopup : Component
{
    const float AppearTime = 0.35f;
    const float DriftTime = 2;
    const float FadeTime = 0.85f;
    const float StartScale = 0.66f;

    static readonly Vector3 Below = new(0, -35, 0);
    static readonly Vector3 Above = new(0, 25, 0);

    public required FadeGroup animationRoot;

    /// <summary>Its term, or else its text, holds "{0}" for the count.</summary>
    public required Label requirementText;

    readonly ActionHandler actionHandler = new();
    string? term;

    public void Show(int requiredCups)
    {
        Node.Active = true;
        if (UnlocksManager.IsReachedOnTheRoad(requiredCups))
            requirementText.Localized("LOCKED_FEATURE_CLAIM");
        else
            LocalizeLabel(requiredCups);
        ResetState();
        animationRoot.Scaled(StartScale).Node.LocalPosition = Below;

        actionHandler.ScaleTo(animationRoot, 1, AppearTime, SINE_IN_OUT);
        actionHandler.MoveTo(animationRoot, Below, Vector3.Zero, AppearTime, LOCAL_POSITION, SINE_IN_OUT)
            .MoveTo(animationRoot, Vector3.Zero, Above, DriftTime, LOCAL_POSITION, LINEAR);
        actionHandler.FadeTo(animationRoot, 0, 1, AppearTime, SINE_IN_OUT)
            .Delay(DriftTime)
            .Animate(FadeTime, SINE_IN_OUT, t => animationRoot.Alpha = 1 - t)
            .Disable(this);
    }

    public void LocalizeLabel(int cups)
    {
        term ??= requirementText.Get<LocalizedText>()?.Term ?? requirementText.Text;
        requirementText.Localized(term, cups);
    }

    public void ResetState()
    {
        actionHandler.ClearActions();
        animationRoot.Alpha = 0;
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnStart()
    {
        LocalizeLabel(1);
        Node.Active = false;
    }

    protected override void OnDisable() => ResetState();
}
