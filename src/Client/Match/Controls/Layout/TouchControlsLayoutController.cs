namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>Puts the match's controls where the player has saved them, or else at their defaults for the player's hand.</summary>
public sealed class TouchControlsLayoutController : Component
{
    public required ControlsUI controls;

    /// <summary>Each control, by its key among the <see cref="ControlLayoutKeys"/>.</summary>
    public required Dictionary<string, Widget> placedControls;

    protected override void OnStart()
    {
        controls.FollowSettings();
        foreach (var (key, control) in placedControls)
        {
            var authored = CustomizableControlData.Of(control);
            var isLeftHanded = controls.IsLeftHandedOrientation;
            var layout = CustomizableControlData.LoadFor(key, control, isLeftHanded) ?? (isLeftHanded ? authored.MirroredFor(control) : authored);
            layout.ApplyTo(control);
        }
    }
}
