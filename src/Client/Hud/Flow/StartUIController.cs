/*
 * Plays the intro as one timeline of tweens, while a separate timer drives the numbers. Init fills
 * in the texts and shows the countdown layer; PlayIntroAnimation then sets the timer and queues
 * the moves, fades and sounds by their delays. OnUpdate counts down and calls Tick at a new
 * number. IsAnimationComplete is false from the start of the animation until its last call, after
 * 4.9 seconds.
 */
namespace Ringfall.Client.Hud.Flow;

/// <summary>The intro of a match: its mode, a countdown from three, and the starting banner.</summary>
public sealed class StartUIController : HudComponent
{
    const float CountdownTime = 3;
    const float TickLead = 0.08f;
    const float SlideDistance = 300;

    public required Node countdownUiRoot;
    public required Widget topRoot;
    public required Widget bottomRoot;
    public required Node startRoot;
    public required Label gameModeName;
    public required Label gameModeDescription;
    public required Label countdown;
    public required GameMusicSoundController gameMusic;

    float countDownTimer;

    public bool IsAnimationComplete { get; private set; } = true;

    /// <summary>
    /// Changes 0.08 seconds ahead of the full second: with 2.09 left it is still 3, with 2.07 left
    /// already 2.
    /// </summary>
    int ShownNumber => Scalar.CeilToInt(countDownTimer - TickLead);

    public void Init(GameMode gameMode)
    {
        var config = MatchmakingManager.GetGameModeConfig(gameMode);
        gameModeName.Localized(config.Name);
        gameModeDescription.Localized(config.Description);
        countdownUiRoot.Active = true;
        startRoot.Active = false;
    }

    public void PlayIntroAnimation()
    {
        IsAnimationComplete = false;
        countDownTimer = CountdownTime;
        Tick();

        actionHandler.FadeTo(countdownUiRoot, 0, 1, 0.25f, LINEAR);
        SlideInAndOut(topRoot, SlideDistance);
        SlideInAndOut(bottomRoot, -SlideDistance);
        actionHandler.Delay(0.55f).Call(gameMusic.PlayPreGameSound);
        actionHandler.Delay(2.55f).Call(gameMusic.PlayGameMusic);

        startRoot.Scaled(0).Active = true;
        actionHandler.Delay(CountdownTime).ScaleTo(startRoot, 0, 1, 0.5f, SPRING_OUT);
        actionHandler.Delay(4.5f).ScaleTo(startRoot, 1, 3, 0.4f, SINE_IN);
        actionHandler.Delay(4.5f).FadeTo(startRoot, 1, 0, 0.4f, SINE_IN);
        actionHandler.Delay(4.9f).Call(() => IsAnimationComplete = true);
    }

    protected override void OnUpdate()
    {
        var before = ShownNumber;
        countDownTimer -= Clock.Delta;
        // Zero is skipped, so the text stays at 1 and no tick sounds as the start banner springs
        // up.
        if (ShownNumber != before && ShownNumber > 0)
            Tick();
    }

    void Tick()
    {
        countdown.Text = $"{ShownNumber}";
        gameMusic.PlayCountdownTick();
    }

    void SlideInAndOut(Widget bar, float offScreenY)
    {
        // The bar must be in its resting place on entry, as that is read here as the goal of the
        // slide. The next line puts it off screen at once, 0.25 seconds before it moves in.
        var shown = bar.AnchoredPosition;
        var hidden = bar.AnchoredPosition = shown with { Y = offScreenY };
        actionHandler.Delay(0.25f).MoveTo(bar, hidden, shown, 1, SPRING_OUT);
        actionHandler.Delay(CountdownTime).MoveTo(bar, shown, hidden, 1, SPRING_OUT);
    }
}
