namespace Ringfall.Client.UI;

/// <summary>
/// The game's button. It shrinks and darkens while pressed, in real time, and announces each release for the click sound.
/// </summary>
public class AnimatedButton : Button
{
    static readonly ButtonState normalState = new(scale: 1, Color.White, time: 0.025f);
    static readonly ButtonState pressedState = new(scale: 0.95f, new Color(0.65f, 0.65f, 0.7f), time: 0.035f);

    /// <summary>Every graphic under this is darkened; under the button itself, if not set.</summary>
    public Node? colorRoot;

    /// <summary>What shrinks, if anything.</summary>
    public Node? scaleRoot;

    List<Graphic> graphics = [];
    ButtonState stateFrom = normalState;
    ButtonState stateTo = normalState;
    bool animate;
    float animateTimer;

    /// <summary>Raised when any usable button is let go, even if the pointer has left it by then.</summary>
    public static event Action? OnButtonClick;

    /// <summary>Gathers the graphics to darken. They keep their own colours, which may change at any time.</summary>
    public void UpdateColors() => graphics = (colorRoot ?? Node).GetAllInChildren<Graphic>(includeInactive: true);

    public void ResetColors() => Shade(Color.White);

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        if (!IsUsable)
            return;

        UpdateColors();
        TransitionTo(pressedState);
    }

    public override void OnRelease(Pointer pointer)
    {
        base.OnRelease(pointer);
        TransitionTo(normalState);
        if (IsUsable)
            OnButtonClick?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        if (!animate)
            return;

        animateTimer += Clock.UnscaledDelta;
        Show(animateTimer / stateTo.time);
    }

    protected override void OnDisable()
    {
        // A click often hides its own button, which must not come back pressed.
        base.OnDisable();
        if (animate || stateTo != normalState)
        {
            TransitionTo(normalState);
            Show(progress: 1);
        }
    }

    void TransitionTo(ButtonState state)
    {
        (stateFrom, stateTo) = (stateTo, state);
        animateTimer = 0;
        animate = true;
    }

    void Show(float progress)
    {
        scaleRoot?.LocalScale = new Vector3(Scalar.LerpClamped(stateFrom.scale, stateTo.scale, progress));
        Shade(Color.Lerp(stateFrom.color, stateTo.color, progress));
        animate = progress < 1;
    }

    void Shade(Color shade)
    {
        foreach (var graphic in graphics)
            graphic.Shade = shade;
    }

    /// <param name="time">Seconds that it takes to get into this state.</param>
    readonly record struct ButtonState(float scale, Color color, float time);
}
