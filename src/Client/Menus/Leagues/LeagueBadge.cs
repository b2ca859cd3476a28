namespace Ringfall.Client.Menus.Leagues;

/// <summary>A league's emblem: locked while the league is ahead, lit when it is reached, and ticked once it is left behind.</summary>
public sealed class LeagueBadge : Component
{
    public const float AnimationDuration = 0.6f;

    const float PopScale = 1.2f;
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
        SkinManager.Instance.CosmeticsIconLoader.LoadCosmeticIconAsync(league.icon, sprite => icon.Sprite = iconLocked.Sprite = sprite);
    }

    /// <summary>Shows this league as the previous, the current or the next one, for a player in the given league.</summary>
    public void ShowFor(LeagueData playersLeague, bool playAnimation)
    {
        var (wasUnlocked, wasComplete) = (IsUnlocked, IsComplete);
        (IsUnlocked, IsComplete) = (tier <= playersLeague.tier, tier < playersLeague.tier);
        if (!playAnimation)
        {
            ApplyFlags();
            return;
        }

        // Each animation clears the one before it, so of two changes only the tick's is seen moving.
        if (IsUnlocked != wasUnlocked)
            PlayLockChange();
        if (IsComplete != wasComplete)
            PlayCompleteChange();
        actionHandler.Delay(AnimationDuration).Call(ApplyFlags);
    }

    public void SetEndState()
    {
        actionHandler.ClearActions();
        this.Scaled(1);
        ApplyFlags();
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    void ApplyFlags()
    {
        icon.Node.Active = IsUnlocked;
        iconLocked.Node.Active = !IsUnlocked;
        ShowLit(IsUnlocked ? 1 : 0);
        isComplete.Scaled(1).Active = IsComplete;
    }

    void ShowLit(float amount)
    {
        icon.Alpha = amount;
        background.Color = Color.Lerp(bgColorInactive, bgColorActive, amount);
    }

    void PlayLockChange()
    {
        actionHandler.ClearActions();
        icon.Node.Active = iconLocked.Node.Active = true;
        ShowLit(IsUnlocked ? 0 : 1);
        actionHandler.Animate(AnimationDuration, SINE_OUT, t => ShowLit(IsUnlocked ? t : 1 - t));
        if (IsUnlocked)
            actionHandler.ScaleTo(this, 1, PopScale, PopTime, BOUNCE_OUT).ScaleTo(this, PopScale, 1, PopTime, SINE_IN);
    }

    void PlayCompleteChange()
    {
        actionHandler.ClearActions();
        isComplete.Scaled(IsComplete ? 0 : 1).Active = true;
        actionHandler.ScaleTo(isComplete, IsComplete ? 1 : 0, AnimationDuration, IsComplete ? BOUNCE_OUT : SINE_IN);
    }
}
