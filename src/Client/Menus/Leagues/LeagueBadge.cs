/*
 * Draws one league's badge in a state that follows from comparing its tier with the player's.
 * SetData stores the tier and must come before ShowFor, which picks one of three states and passes
 * it to Become. IsUnlocked and IsComplete take the new state at once, while the picture follows
 * either directly through ApplyFlags or after an animation. SetEndState cuts the animation short
 * at the state those flags hold.
 */
namespace Ringfall.Client.Menus.Leagues;

/// <summary>A league's emblem: locked while the league is ahead, lit when it is reached, and ticked once it is left behind.</summary>
public sealed class LeagueBadge : Component
{
    public const float AnimationDuration = 0.6f;

    const float PopScale = 1.2f;
    /// <summary>
    /// The pop takes one half to grow and one to shrink, so it ends together with the fade.
    /// </summary>
    const float PopTime = AnimationDuration / 2;

    public required Color bgColorActive;
    public required Color bgColorInactive;
    public required Graphic background;
    public required Image icon;
    public required Image iconLocked;
    public required Node isComplete;
    public required Label nameLabel;

    readonly ActionHandler actionHandler = new();
    int tier;

    public bool IsUnlocked { get; private set; }

    public bool IsComplete { get; private set; }

    public void SetData(LeagueData league)
    {
        tier = league.tier;
        nameLabel.Localized(league.name);
        ShowFor(LeagueManager.Instance.GetCurrentLeague(), playAnimation: false);
        // The sprite may arrive after the state has changed, so both images get it, whichever is
        // showing.
        SkinManager.Instance.CosmeticsIconLoader.LoadCosmeticIconAsync(league.icon, sprite => icon.Sprite = iconLocked.Sprite = sprite);
    }

    /// <summary>Shows this league as the previous, the current or the next one, for a player in the given league.</summary>
    public void ShowFor(LeagueData playersLeague, bool playAnimation)
    {
        // For a badge of tier 3, a player in tier 4 has left it behind, one in tier 3 is in it,
        // and one in tier 2 has it ahead.
        if (tier < playersLeague.tier)
            SetPreviousLeague(playAnimation);
        else if (tier == playersLeague.tier)
            SetCurrentLeague(playAnimation);
        else
            SetNextLeague(playAnimation);
    }

    public void SetPreviousLeague(bool playAnimation) => Become(unlocked: true, complete: true, playAnimation);

    public void SetCurrentLeague(bool playAnimation) => Become(unlocked: true, complete: false, playAnimation);

    public void SetNextLeague(bool playAnimation) => Become(unlocked: false, complete: false, playAnimation);

    public void SetEndState()
    {
        // Stopping in mid-pop would leave the badge at up to 1.2 times its size, hence the reset
        // of the scale.
        actionHandler.ClearActions();
        this.Scaled(1);
        ApplyFlags();
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    void Become(bool unlocked, bool complete, bool playAnimation)
    {
        // Has to run before the flags are overwritten, as it finds what to animate by comparing
        // the old ones with the new.
        if (playAnimation)
            AnimateTowards(unlocked, complete);

        (IsUnlocked, IsComplete) = (unlocked, complete);
        if (!playAnimation)
            ApplyFlags();
    }

    /// <summary>Each animation clears the one before it, so of two changes only the tick's is seen moving.</summary>
    void AnimateTowards(bool unlocked, bool complete)
    {
        if (unlocked && !IsUnlocked)
            PlayUnlockAnimation();
        if (!unlocked && IsUnlocked)
            PlayLockAnimation();
        if (complete && !IsComplete)
            PlayCompleteAnimation();
        if (!complete && IsComplete)
            PlayRemoveCompleteAnimation();
        // Queued last, because each animation above clears the handler. It also completes what was
        // cut off: when a badge goes from locked straight to ticked, the tick stops the fade at
        // its unlit start, and this call lights the icon.
        actionHandler.Delay(AnimationDuration).Call(ApplyFlags);
    }

    void ApplyFlags()
    {
        SetUnlocked(IsUnlocked);
        SetComplete(IsComplete);
    }

    void SetUnlocked(bool unlocked)
    {
        icon.Node.Active = unlocked;
        iconLocked.Node.Active = !unlocked;
        ShowLit(unlocked ? 1 : 0);
    }

    /// <summary>
    /// The removal animation leaves the tick at scale 0, so without the reset a tick set later
    /// would be active but invisible.
    /// </summary>
    void SetComplete(bool complete) => isComplete.Scaled(1).Active = complete;

    void PlayUnlockAnimation()
    {
        FadeLight(0, 1);
        // Must follow FadeLight, which would clear it from the handler.
        actionHandler.ScaleTo(this, 1, PopScale, PopTime, BOUNCE_OUT).ScaleTo(this, PopScale, 1, PopTime, SINE_IN);
    }

    void PlayLockAnimation() => FadeLight(1, 0);

    void PlayCompleteAnimation() => ScaleTick(0, 1, BOUNCE_OUT);

    void PlayRemoveCompleteAnimation() => ScaleTick(1, 0, SINE_IN);

    void FadeLight(float from, float to)
    {
        actionHandler.ClearActions();
        // Both icons are on during the fade: the lit one changes its alpha while the locked one
        // stays visible, until ApplyFlags leaves one of them.
        icon.Node.Active = iconLocked.Node.Active = true;
        ShowLit(from);
        actionHandler.Animate(AnimationDuration, SINE_OUT, t => ShowLit(float.Lerp(from, to, t)));
    }

    void ShowLit(float amount)
    {
        icon.Alpha = amount;
        background.Color = Color.Lerp(bgColorInactive, bgColorActive, amount);
    }

    void ScaleTick(float from, float to, Easing.EasingType easing)
    {
        actionHandler.ClearActions();
        // Active for the removal too, so that the tick is seen shrinking; ApplyFlags hides it
        // afterwards.
        isComplete.Scaled(from).Active = true;
        actionHandler.ScaleTo(isComplete, to, AnimationDuration, easing);
    }
}
