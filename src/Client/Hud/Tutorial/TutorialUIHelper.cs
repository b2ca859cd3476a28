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

    /// <summary>
    /// Holds the shoot hint where it hangs above the spotlight; it is moved off the widgets that it must keep clear of, such as
    /// the adviser's card at the top, and kept on the screen.
    /// </summary>
    public Widget? shootHintHolder;
    public IReadOnlyList<Widget> shootHintKeepsClearOf = [];

    /// <summary>The spotlight's lit radius, in the canvas's units.</summary>
    public float spotlightRadius;

    /// <summary>How far the hint may hop above its holder, in the canvas's units.</summary>
    public float shootHintHop;
    public float shootButtonAnimationTime = 0.8f;
    public float shootButtonAnimationStrength = 36;

    TutorialStep _currentStep;
    float _shootButtonAnimationStartTime = float.NegativeInfinity;
    Vector2? _designedHintPlace;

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
        PlaceShootHint();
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

    /// <summary>Puts the hint where it was designed to hang, or where <see cref="HintShift"/> moves it to.</summary>
    void PlaceShootHint()
    {
        if (shootHintHolder?.Parent is not Widget parent)
            return;

        shootHintHolder.AnchoredPosition = _designedHintPlace ??= shootHintHolder.AnchoredPosition;
        shootHintHolder.LayOutNow();
        var designed = shootHintHolder.ScreenRect;
        if (designed.Width <= 0 || shootHintHolder.Rect.Height <= 0)
            return;

        // Canvas units to pixels, taken from the hint itself, so that the window's scale and the canvas's agree.
        var pixels = designed.Height / shootHintHolder.Rect.Height;
        var litCircle = Rect.Between(spotlight.Position.XY, spotlight.Position.XY).Grown(spotlightRadius * pixels);
        var blockers = new List<Rect>();
        foreach (var widget in shootHintKeepsClearOf)
        {
            if (widget.ActiveInScene)
                blockers.Add(AtRest(widget));
        }

        var shift = HintShift(designed, shootHintHop * pixels, litCircle, blockers, new Rect(Vector2.Zero, Screen.Size), ClearGap * pixels);
        if (shift == Vector2.Zero)
            return;

        var from = parent.ScreenToLocal(designed.Center);
        shootHintHolder.AnchoredPosition = _designedHintPlace.Value + parent.ScreenToLocal(designed.Center + shift) - from;
    }

    /// <summary>Room left between the hint and what it keeps clear of, in the canvas's units.</summary>
    const float ClearGap = 12;

    /// <summary>
    /// A widget's screen box at its own scale of one, about its middle, so that a card that pops as its message changes does not
    /// push the hint about.
    /// </summary>
    static Rect AtRest(Widget widget)
    {
        var (box, scale) = (widget.ScreenRect, Math.Max(widget.LocalScale.X, 1));
        var half = box.Size / (2 * scale);
        return Rect.Between(box.Center - half, box.Center + half);
    }

    /// <summary>
    /// How far, in pixels, the hint must move from where it was designed to hang above the lit circle: not at all when it lies clear
    /// of every blocker and on the screen; else down to just under the blockers while it stays above the circle; else as far below
    /// the circle as it was designed to hang above it; and whichever it is, never off the screen's sides, top or bottom.
    /// </summary>
    /// <param name="hop">How far the hint hops above its box.</param>
    /// <param name="gap">The room kept between the hint and a blocker, and which a popping card may take.</param>
    internal static Vector2 HintShift(Rect hint, float hop, Rect lit, IReadOnlyList<Rect> blockers, Rect screen, float gap)
    {
        var reach = hint with { Height = hint.Height + hop };
        var aside = Math.Clamp(0, screen.X - reach.X, Math.Max(screen.X - reach.X, screen.Right - reach.Right));
        reach = reach with { X = reach.X + aside };

        bool Fits(float down)
        {
            var moved = reach with { Y = reach.Y + down };
            if (moved.Y < screen.Y || moved.Top > screen.Top)
                return false;

            foreach (var blocker in blockers)
            {
                if (moved.Overlaps(blocker.Grown(gap)))
                    return false;
            }

            return true;
        }

        if (Fits(0))
            return new Vector2(aside, 0);

        // Just under the lowest blocker that it meets, and under the screen's top, as long as it stays above the lit circle.
        var under = Math.Min(0, screen.Top - reach.Top);
        foreach (var blocker in blockers)
        {
            if (reach.Overlaps(blocker.Grown(gap)))
                under = Math.Min(under, blocker.Y - gap - reach.Top);
        }

        if (under < 0 && reach.Y + under >= lit.Top && Fits(under))
            return new Vector2(aside, under);

        // As far below the circle as it was meant to hang above it.
        var below = (lit.Y - (reach.Y - lit.Top)) - reach.Top;
        if (Fits(below))
            return new Vector2(aside, below);

        return new Vector2(aside, Math.Clamp(under, screen.Y - reach.Y, screen.Top - reach.Top));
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
