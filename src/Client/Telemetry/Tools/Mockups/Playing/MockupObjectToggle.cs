/*
 * Checks one key each frame and flips either the target's whole node or just its mesh renderer, as
 * toggleType says. The new state is the opposite of the current one, so changes made elsewhere are
 * taken into account.
 */
namespace Ringfall.Client.Telemetry.Tools.Mockups.Playing;

/// <summary>Switches something on and off with a key.</summary>
public sealed class MockupObjectToggle : Component
{
    public Node? targetObject;
    public ToggleType toggleType = ToggleType.ToggleMeshRenderer;
    public Key toggleKeyCode = Key.Digit1;

    public enum ToggleType
    {
        ToggleActive,
        ToggleMeshRenderer,
    }

    protected override void OnUpdate()
    {
        if (!Keyboard.WasPressed(toggleKeyCode) || targetObject is null)
            return;

        // A target without a renderer is left alone in the renderer mode.
        if (toggleType == ToggleType.ToggleActive)
            targetObject.Active = !targetObject.Active;
        else if (targetObject.Get<MeshRenderer>() is { } renderer)
            renderer.Enabled = !renderer.Enabled;
    }
}
