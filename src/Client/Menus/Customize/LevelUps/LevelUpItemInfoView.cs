using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Customize.LevelUps;

/// <summary>Explains levelling up in steps that pop in one after another, in place of the rest of the screen.</summary>
public sealed class LevelUpItemInfoView : Component
{
    public required Node customizeRoot;

    /// <summary>The steps and the arrows between them, in reading order.</summary>
    public required IReadOnlyList<Node> steps;

    public required float animationDuration;

    readonly ActionHandler actionHandler = new();

    public void AnimateInfoView()
    {
        var seconds = animationDuration / steps.Count;
        actionHandler.ClearActions();
        foreach (var (index, step) in steps.Index())
            actionHandler.Delay((index + 0.5f) * seconds).ScaleTo(step.Scaled(0), 1, seconds, BOUNCE_OUT);
    }

    public void OnBackButton()
    {
        actionHandler.ClearActions();
        BackgroundRenderingController.Current?.OnStateChanged(StageViews.Items);
        customizeRoot.Active = true;
        Node.Active = false;
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        BackgroundRenderingController.Current?.HideCharacter();
        customizeRoot.Active = false;
        AnimateInfoView();
    }
}
