/*
 * Runs an editing session over a set of controls. Waking captures their defaults, enabling loads
 * the saved layouts for the hand in use, and disabling puts the defaults back, so unsaved edits
 * are dropped.
 */
namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>The editor of the controls' layout. Only saving keeps the edits.</summary>
public sealed class CustomizeControlsViewController : Component
{
    public required ControlsUI controlsArea;
    public required CustomizableControl[] controls;
    public required Slider opacitySlider;

    public void SaveLayout()
    {
        foreach (var control in controls)
            control.Save();

        SaveManager.Instance.Save();
    }

    public void ResetLayout()
    {
        foreach (var control in controls)
            control.Reset();

        PointerRouter.Selected = null;
        // Detaches the slider from the control it was fading.
        opacitySlider.ClearListeners();
        opacitySlider.Node.Active = false;
    }

    protected override void OnWake() => Array.ForEach(controls, control => control.Init());

    protected override void OnEnable()
    {
        // Comes first, because mirroring a layout needs the area's width and the orientation.
        controlsArea.FollowSettings();
        foreach (var control in controls)
            control.Load(controlsArea.IsLeftHandedOrientation);

        opacitySlider.Node.Active = false;
    }

    protected override void OnDisable() => ResetLayout();
}
