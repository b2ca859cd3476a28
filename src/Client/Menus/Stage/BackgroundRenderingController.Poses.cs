/*
 * Puts the player's character into its poses on the menu stage: standing at a marker, leaping off
 * to matchmaking, or hanging under a glider. A pose begins with StandAt or TakeOff, which reverse
 * each other's weapon, background and sway settings, and then adds its own animation and place.
 * OnStateChanged clears the running tweens before it calls in here, and the tweens started here go
 * through the shared actionHandler, so that the next change of screen can stop them.
 */
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.Client.Menus.Stage;

public sealed partial class BackgroundRenderingController
{
    const float JumpSeconds = 0.2f;
    const float FallSeconds = 0.38f;

    public required ParachuteAnimationDef gliderPreviewAnimationDef;
    public required GliderSkinHelper gliderSkinHelper;
    public required TutorialLocalConfig tutorialLocalConfig;
    public required Node charPosition;
    public required Node tutorialCharPosition;
    public required Node gliderPreviewPosition;
    public required Node charHiddenPosition;
    public required Node jumpPosition;
    public required Node fallPosition;

    public void DisplaySelectedSkin()
    {
        var skins = SkinManager.Instance;
        menuChar.SetSkin(skins.CharacterSkinManager.SelectedSkinID);
        menuChar.SetColor(skins.GetSelectedSkinColor());
        gliderSkinHelper.SetSkin(skins.GliderSkinManager.SelectedSkinID, isMenu: true);
    }

    /// <summary>
    /// Moves charRoot to the hidden marker but leaves it active, so it has to come after
    /// BackToMenu, whose StandAt would put the character back in view of its usual place.
    /// </summary>
    public void HideCharacter() => charRoot.LocalPosition = charHiddenPosition.LocalPosition;

    public void BackToMenu()
    {
        DisplaySelectedSkin();
        StandAt(charPosition);
        lootboxRoot.Active = false;
        matchmakingBackdrop.Active = false;
        ClearMenuCharacters();
        ShowRewardBackground(false);
    }

    /// <summary>The character leaps into the sky and opens its glider.</summary>
    public void MoveToMatchmaking()
    {
        TakeOff();
        charAnimator.Play(MenuAnimations.Movement);
        charAnimator.SetBool(MenuAnimations.Jump, true);

        var (start, top, end) = (charPosition.LocalPosition, jumpPosition.LocalPosition, fallPosition.LocalPosition);
        // These midpoints bend the path: it leaves the ground straight up and is level at the top,
        // where the two curves meet. With start (0, 0) and top (4, 10), rising is (2, 5), so the
        // first curve's controls are (0, 5) and (2, 10).
        var (rising, falling) = ((start + top) / 2, (top + end) / 2);
        charRoot.LocalPosition = start;
        actionHandler
            .Animate(JumpSeconds, LINEAR, t => FollowCurve(start, start with { Y = rising.Y }, rising with { Y = top.Y }, top, t))
            .Animate(FallSeconds, LINEAR, t => FollowCurve(top, falling with { Y = top.Y }, end with { Y = falling.Y }, end, t));
        actionHandler.Delay(0.1f).Call(() =>
        {
            charAnimator.CrossFade(MenuAnimations.Parachute, 0.3f);
            ShowParachute(scale: 0);
        });
        // The wait of 0.3 s and the growth of 0.28 s end together with the 0.2 s leap and the 0.38
        // s fall, at 0.58 s. The zero scale set above keeps the glider unseen until the growth
        // starts.
        actionHandler.Delay(0.3f).ScaleTo(parachute, 0, 1, 0.28f, SINE_IN);
        ClearMenuCharacters();
    }

    public void DisplayTutorialCharacter()
    {
        var skin = tutorialLocalConfig.OverrideDialogue
            ? tutorialLocalConfig.DialogueCharacterSkinID
            : SharedTitleData.GetTutorialConfig()?.CharacterSkinID ?? "";
        menuChar.SetSkin(skin);
        menuChar.SetColor(SkinManager.Instance.GetSelectedSkinColor());
        Log.Error("SET SKIN: " + skin);
        StandAt(tutorialCharPosition);
    }

    public void ShowGliderView()
    {
        OnStateChanged(StageViews.Glider);
        TakeOff();
        // Has to follow TakeOff, whose Reset puts the character's own sway back.
        menuChar.SetParachuteAnimation(gliderPreviewAnimationDef);
        TakePose(charRoot, gliderPreviewPosition);
        charAnimator.Play(MenuAnimations.Parachute);
        ShowParachute(scale: 1);
    }

    // The guide keeps his own skin, also while the loading screen still covers him.
    void OnInventoryRefresh()
    {
        if (stagedState != MenuStates.Tutorial)
            DisplaySelectedSkin();
    }

    void StandAt(Node marker)
    {
        menuChar.Reset();
        // Stops the sway, so that animationRoot stays at the origin that Reset has just given it.
        menuChar.Enabled = false;
        weapon.Active = true;
        menuBG.Active = true;
        parachute.Active = false;
        currencyRoot.Active = false;
        // MoveToMatchmaking leaves this flag on, so standing still has to clear it.
        charAnimator.SetBool(MenuAnimations.Jump, false);
        charAnimator.Play(MenuAnimations.Idle);
        TakePose(charRoot, marker);
    }

    void TakeOff()
    {
        menuChar.Reset();
        menuChar.Enabled = true;
        menuBG.Active = false;
        weapon.Active = false;
    }

    void ShowParachute(float scale)
    {
        parachute.Active = true;
        parachute.LocalScale = new Vector3(scale);
    }

    void FollowCurve(Vector3 from, Vector3 leaving, Vector3 arriving, Vector3 to, float t) =>
        charRoot.LocalPosition = new CubicBezier(from, leaving, arriving, to).PointAt(t);
}
