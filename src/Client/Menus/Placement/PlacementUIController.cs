/*
 * Stages the end of a match in two steps. ShowWinner or ShowPlacement calls Init, which hides and
 * displaces the parts and starts VictoryUiRenderer, and then Dress, which picks the parts and
 * colours; the next OnUpdate plays the matching timeline once. The timed steps all go through one
 * actionHandler, so clearing it stops the whole show. OnWake must have run before Init, because it
 * records the resting places that the parts are moved away from and later slide back to.
 */
namespace Ringfall.Client.Menus.Placement;

/// <summary>The panel that ends the player's match, with a crown or with the placement. The HUD activates it and says which.</summary>
public sealed class PlacementUIController : Component
{
    const float SlowStep = 0.5f;
    const float QuickStep = 0.35f;

    /// <summary>
    /// Offsets from the resting places, large enough to start the parts far out: the strips 3000
    /// units to either side, the character 2000 units below.
    /// </summary>
    static readonly Vector2 StripTravel = new(3000, 0);
    static readonly Vector2 CharacterTravel = new(0, 2000);

    public required Node eliminatedBackground;
    public required Graphic backgroundStripLeft;
    public required Graphic backgroundStripRight;
    public required Widget characterDisplayRoot;
    public required Node eliminatedIconRoot;
    public required Node crownRoot;
    public required Node crownBackground;
    public required Widget crownAnimationRoot;
    public required Widget crownInitialPosition;
    public required Node glowRoot;
    public required Graphic glow;

    /// <summary>Label 0 is the name, and label 1 the level.</summary>
    public required UIItemHelper namePlate;

    public required Button victoryButton;
    public required Button eliminatedButton;
    public required Color victoryBackgroundColor;
    public required Color victoryGlowColor;
    public required Color eliminatedBackgroundColor;
    public required Color eliminatedGlowColor;
    public required Label topText;
    public required Label bottomText;
    public required string eliminatedLocaKey;
    public required string victoryLocaKey;
    public required string victoryTypeLocaKey;
    public required Image character3DView;
    public required Image crown3DView;
    public required RenderTexture characterRenderTexture;
    public required RenderTexture crownRenderTexture;

    readonly ActionHandler actionHandler = new();
    VictoryUiRenderer? _uiRenderer;
    /// <summary>
    /// True while there is nothing to play, so OnUpdate stays idle until Init clears it.
    /// </summary>
    bool _isAnimationPlayed = true;
    int _placement;
    Vector2 characterHome;
    Vector2 leftStripHome;
    Vector2 rightStripHome;

    public void ShowWinner()
    {
        Init(1);
        Dress(isVictory: true, victoryBackgroundColor, victoryGlowColor);
        topText.Localized(victoryTypeLocaKey);
        bottomText.Localized(victoryLocaKey);
    }

    public void ShowPlacement(int placement)
    {
        Init(placement);
        Dress(isVictory: false, eliminatedBackgroundColor, eliminatedGlowColor);
        topText.Localized(eliminatedLocaKey);
        // The rank is plain text such as "#7" and not a term, so the label's LocalizedText is
        // switched off first, lest it write a translation over it.
        bottomText.Get<LocalizedText>()?.Enabled = false;
        bottomText.Text = $"#{placement}";
    }

    /// <summary>
    /// Brings every part to its starting state and arms the animation, which OnUpdate then starts.
    /// A placement of 1 selects the victory timeline and the crown's flight; any other number
    /// selects the elimination.
    /// </summary>
    public void Init(int placement)
    {
        Application.Platform.CursorVisible = true;
        _placement = placement;
        _isAnimationPlayed = false;
        MenuNamePlate.ShowNameAndLevel(namePlate);
        character3DView.Texture = characterRenderTexture;
        crown3DView.Texture = crownRenderTexture;
        // For a winner this starts the crown's flight at once, which is what the CrownLanded delay
        // in PlayVictoryAnimation waits for. Without a renderer the panel still plays, but nothing
        // films for its pictures.
        _uiRenderer?.Init(characterRenderTexture, crownRenderTexture, isVictory: placement == 1);

        // Steps left from an earlier showing would go on moving and fading the parts that are put
        // in place below.
        actionHandler.ClearActions();
        characterDisplayRoot.AnchoredPosition = characterHome - CharacterTravel;
        backgroundStripLeft.Widget.AnchoredPosition = leftStripHome - StripTravel;
        backgroundStripRight.Widget.AnchoredPosition = rightStripHome + StripTravel;
        Hide(victoryButton, eliminatedButton, topText, bottomText, namePlate);
        Hide(glowRoot, crownBackground, eliminatedIconRoot, eliminatedBackground);
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnWake()
    {
        _uiRenderer = Scene.Find<VictoryUiRenderer>(includeInactive: true);
        if (_uiRenderer is null)
            Log.Error("Did not find [VictoryUiRenderer] in the scene!");

        // Read here, before Init displaces the parts; read later, the displaced positions would
        // become the targets of the slides.
        characterHome = characterDisplayRoot.AnchoredPosition;
        leftStripHome = backgroundStripLeft.Widget.AnchoredPosition;
        rightStripHome = backgroundStripRight.Widget.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        if (_isAnimationPlayed)
            return;

        // Set before playing, so that each Init leads to one run of the timeline.
        _isAnimationPlayed = true;
        if (_placement == 1)
            PlayVictoryAnimation();
        else
            PlayEliminatedAnimation();
    }

    protected override void OnDisable()
    {
        _uiRenderer?.Clear();
        character3DView.Texture = crown3DView.Texture = null;
    }

    /// <summary>What cannot be seen yet must not be clicked either: the player may still be firing.</summary>
    static void Hide(params ReadOnlySpan<SceneObject> parts)
    {
        foreach (var part in parts)
        {
            // Adds the group where it is missing. FadeIn requires one on each part it is given, so
            // a part that fades in must be hidden here first.
            var group = part.Get<FadeGroup>() ?? part.Node.Add(new FadeGroup());
            (group.Alpha, group.BlocksPointer) = (0, false);
        }
    }

    /// <summary>
    /// Switches whole nodes on or off for the outcome. Only one of the two buttons stays active,
    /// which is why the victory timeline can fade in both.
    /// </summary>
    void Dress(bool isVictory, Color stripColor, Color glowColor)
    {
        crownRoot.Active = victoryButton.Node.Active = isVictory;
        eliminatedBackground.Active = eliminatedIconRoot.Active = eliminatedButton.Node.Active = !isVictory;
        backgroundStripLeft.Color = backgroundStripRight.Color = stripColor;
        glow.Color = glowColor;
    }

    void PlayVictoryAnimation()
    {
        const float CrownLanded = VictoryCrownAnimationController.FullAnimationDuration;
        SoundManager.Instance.PlayMenuSound(MenuSounds.Victory);
        crownAnimationRoot.Position = crownInitialPosition.Position;
        crown3DView.Node.Active = false;
        // The picture stays off while the crown flies across the full screen, and appears at 1.4
        // seconds, when the crown's camera turns to the texture. It then glides to its place until
        // 1.9 seconds.
        actionHandler.Delay(CrownLanded).Enable(crown3DView).MoveTo(crownAnimationRoot, Vector3.Zero, SlowStep, LOCAL_POSITION, LINEAR);

        // The picture starts as tall as the screen that it takes over from, or the crown would jump.
        crownAnimationRoot.Scaled(this.Widget.Height / crownAnimationRoot.Height);
        // Shrinks in step with the glide above. With a panel 1080 high and a crown root 360 high,
        // the scale goes from 3 to 1 in the same half second.
        actionHandler.Delay(CrownLanded).ScaleTo(crownAnimationRoot, 1, SlowStep, LINEAR);
        SlideStripsIn(after: CrownLanded);
        // This start and the two below are counted from the beginning of the timeline, not from
        // CrownLanded. A change to FullAnimationDuration moves the crown and the strips but not
        // these, so they must be retimed by hand.
        FadeIn(after: 1.5f, SlowStep, glowRoot, crownBackground);
        RaiseCharacter(after: 1.95f);
        FadeIn(after: 2.4f, QuickStep, topText, bottomText, victoryButton, eliminatedButton);
    }

    /// <summary>
    /// Has no flight to wait for, so it starts at once. The steps overlap: the strips slide from
    /// 0.15 to 0.65 seconds, the character rises from 0.55 to 0.9, and the texts and the button are
    /// fully visible at 1.6.
    /// </summary>
    void PlayEliminatedAnimation()
    {
        SoundManager.Instance.PlayMenuSound(MenuSounds.Eliminated);
        FadeIn(after: 0, 0.15f, eliminatedBackground);
        SlideStripsIn(after: 0.15f);
        FadeIn(after: 0.25f, SlowStep, glowRoot, eliminatedIconRoot);
        RaiseCharacter(after: 0.55f);
        FadeIn(after: 1.25f, QuickStep, topText, bottomText, eliminatedButton);
    }

    void SlideStripsIn(float after)
    {
        actionHandler.Delay(after).MoveTo(backgroundStripLeft, leftStripHome, SlowStep, SINE_IN_OUT);
        actionHandler.Delay(after).MoveTo(backgroundStripRight, rightStripHome, SlowStep, SINE_IN_OUT);
    }

    void RaiseCharacter(float after)
    {
        actionHandler.Delay(after).MoveTo(characterDisplayRoot, characterHome, QuickStep, SINE_IN_OUT);
        FadeIn(after, QuickStep, namePlate);
    }

    void FadeIn(float after, float duration, params ReadOnlySpan<SceneObject> parts)
    {
        foreach (var part in parts)
        {
            var group = part.Require<FadeGroup>();
            // Pointer blocking returns with the first step of the fade, not at its end, so a
            // button can be clicked while it is still appearing.
            actionHandler.Delay(after).Animate(duration, SINE_IN_OUT, t => (group.Alpha, group.BlocksPointer) = (t, true));
        }
    }
}
