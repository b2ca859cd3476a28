namespace Ringfall.Client.Match.Controls;

/// <summary>
/// Shows the sticks while fingers play, and only their hints while the mouse and keys do, so that the corners of the field, where
/// enemies stand, stay clear. The first touch brings the sticks back at once; a click or a key puts them away again.
/// </summary>
public sealed class TouchControlsPresence : Component
{
    const float FadeTime = 0.2f;

    /// <summary>What fingers need and keys do not: the rings and knobs of the sticks.</summary>
    public required IReadOnlyList<FadeGroup> touchFaces;

    /// <summary>What stands in for them while the mouse and keys play.</summary>
    public required IReadOnlyList<Node> keyHints;

    readonly ActionHandler fades = new();

    /// <summary>Whether fingers play on this device, and so whether the sticks take their full room on the screen.</summary>
    public static bool IsTouchPlay { get; private set; }

    protected override void OnAttach() => Node.Add(fades);

    protected override void OnEnable()
    {
        Pointers.Pressed += OnPressed;
        Show(touch: Pointers.LastPressWasTouch, fade: false);
    }

    protected override void OnDisable() => Pointers.Pressed -= OnPressed;

    protected override void OnUpdate()
    {
        if (IsTouchPlay && Keyboard.AnyWasPressed)
            Show(touch: false, fade: true);
    }

    void OnPressed(Pointer pointer)
    {
        if (pointer.IsMouse == IsTouchPlay)
            Show(touch: !pointer.IsMouse, fade: pointer.IsMouse);
    }

    void Show(bool touch, bool fade)
    {
        IsTouchPlay = touch;
        fades.ClearActions();
        foreach (var face in touchFaces)
        {
            if (fade)
                fades.FadeTo(face, touch ? 1 : 0, FadeTime, LINEAR);
            else
                face.Alpha = touch ? 1 : 0;
        }

        foreach (var hint in keyHints)
            hint.Active = !touch;
    }
}
