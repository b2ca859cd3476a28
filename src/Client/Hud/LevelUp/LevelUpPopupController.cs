/*
 * Lets the player choose one of the upgrades on offer. Init deals the cards and plays the spin,
 * which passes into the bounce, and the bounce sets _spinAnimationComplete, without which
 * OnUpgradeSelected refuses a choice. Choosing sends a command and closes the popup, while
 * OnCancel closes it with the choice still open. _upgradeSelected tells the two apart at the next
 * Init, which skips the spin for cards already revealed.
 */
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.LevelUp;

/// <summary>Spins three reels, which stop on the upgrades on offer, and sends the player's choice.</summary>
public sealed class LevelUpPopupController : HudComponent
{
    const float Overrun = 20;
    const float BounceBeat = 0.11f;
    const float BounceStagger = 0.05f;
    const float BounceScale = 1.08f;

    /// <summary>The reels, each authored where its spin starts. At rest they are at zero.</summary>
    public required IReadOnlyList<Widget> spinBelts;
    public required IReadOnlyList<LevelUpItem> LevelUpItems;
    public required IReadOnlyList<LevelUpItem> FillerLevelUpItems;
    public required FadeGroup border;
    public required Mask itemsMask;
    public required FadeGroup mainCanvasGroup;
    public float spinSpeed = 2;

    /// <summary>Bound to <see cref="OnCancel"/>, and so not shown in the tutorial, which refuses it.</summary>
    public Node? cancelButton;

    Vector2[] _spinBeltPositions = [];
    /// <summary>
    /// True before the first deal, so the first Init spins, and neither a choice nor a cancel is
    /// taken before it.
    /// </summary>
    bool _upgradeSelected = true;
    bool _spinAnimationComplete;
    GameMode _currentGameMode;

    /// <summary>Raised when a choice has been made and the popup has closed.</summary>
    public event Action? LevelUpUpgradeSelected;

    /// <summary>Raised when the player puts the choice away for later.</summary>
    public event Action? LevelUpPutAway;

    public void Init()
    {
        if (Predicted is not { } f || Followed is not { } player)
            return;

        actionHandler.ClearActions();
        // Stays true only if revealed cards were put away unchosen, and these go straight to the
        // bounce. After a choice, or a cancel in mid-spin, it is false and the reels spin again.
        _spinAnimationComplete &= !_upgradeSelected;
        _upgradeSelected = false;
        _currentGameMode = f.GameMode;
        if (cancelButton is not null)
            cancelButton.Active = _currentGameMode != GameMode.TUTORIAL;
        mainCanvasGroup.Alpha = border.Alpha = 1;
        SetFillerItemsVisible(true);
        Deal(f, f.Get<XPComponent>(player.entityRef));
        if (_spinAnimationComplete)
            PlayBounceAnimation();
        else
            PlaySpinAnimation();
    }

    public void OnUpgradeSelected(int index)
    {
        if (_upgradeSelected || !_spinAnimationComplete)
            return;

        _upgradeSelected = true;
        // The index means the same place in LevelUpItems and in NextUpgrades, since Deal fills the
        // one from the other in order.
        Send(new CommandPowerUp { playerEntity = LocalEntity, Choice = index });
        LevelUpItems[index].OnClick();
        actionHandler.Delay(0.2f).FadeTo(mainCanvasGroup, 0, 0.1f, SINE_IN_OUT);

        // All in one step, since tweens stop with their node.
        actionHandler.Delay(0.3f).Call(() =>
        {
            Node.Active = false;
            LevelUpUpgradeSelected?.Invoke();
            Play(MenuSounds.LevelUpSelect);
        });
    }

    public void OnCancel()
    {
        if (_upgradeSelected || _currentGameMode == GameMode.TUTORIAL)
            return;

        // Also stops a running spin, whose end would otherwise set _spinAnimationComplete for
        // cards that were not yet revealed.
        actionHandler.ClearActions();
        actionHandler.FadeTo(mainCanvasGroup, 0, 0.2f, SINE_IN_OUT).Disable(this);
        LevelUpPutAway?.Invoke();
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        // Read before a spin moves the belts, as each spin puts them back here first.
        _spinBeltPositions = [.. spinBelts.Select(belt => belt.AnchoredPosition)];
    }

    void Deal(Frame f, in XPComponent xp)
    {
        for (var i = 0; i < LevelUpItems.Count; i++)
        {
            // An offer whose assets are not found leaves its card as it was.
            if (f.FindAsset(xp.NextUpgrades[i]) is { } offer && f.FindAsset<SkillDef>(offer.ConfigAsset) is { } skill)
                LevelUpItems[i].Init(skill.SkillID);
        }

        foreach (var filler in FillerLevelUpItems)
            filler.Init(Dice.Pick(LevelUpItemManager.Instance.CommonItems));
    }

    void SetFillerItemsVisible(bool visible)
    {
        itemsMask.Enabled = visible;
        foreach (var filler in FillerLevelUpItems)
            filler.Node.Active = visible;
    }

    void PlaySpinAnimation()
    {
        foreach (var (i, belt) in spinBelts.Index())
        {
            belt.AnchoredPosition = _spinBeltPositions[i];
            // Runs 20 past the rest at zero, the third reel to the opposite side, and
            // PlayBounceAnimation then snaps it back. At a speed of 2 the way takes 0.5 seconds.
            actionHandler.MoveTo(belt, new Vector2(0, i == 2 ? Overrun : -Overrun), 1 / spinSpeed, SINE_IN_OUT);
        }

        actionHandler.Delay(1 / spinSpeed).Call(PlayBounceAnimation);
        Play(MenuSounds.LevelUpSpin);
    }

    void PlayBounceAnimation()
    {
        SetFillerItemsVisible(false);
        actionHandler.FadeTo(border, 0, BounceBeat, LINEAR);
        foreach (var (i, card) in LevelUpItems.Index())
        {
            spinBelts[i].AnchoredPosition = Vector2.Zero;
            // Card 0 swells from 0.11 to 0.22 seconds and is back at 0.33; card 2 begins at 0.21
            // and ends at 0.43.
            actionHandler.Delay(BounceStagger * i + BounceBeat)
                .ScaleTo(card.Scaled(1), BounceScale, BounceBeat, SINE_IN_OUT)
                .ScaleTo(card, BounceScale, 1, BounceBeat, SINE_IN_OUT);
        }

        // After 0.33 seconds, so a choice is taken once the first card has settled, while later
        // ones still bounce.
        actionHandler.Delay(3 * BounceBeat).Call(() => _spinAnimationComplete = true);
    }
}
