/*
 * Stages the reveals of a new skin, glider or emote, and of falling currency. Each reveal calls
 * FlyCamera first, because its Interrupt clears both tween handlers and switches currencyRoot off,
 * which would undo anything set up earlier. FlyCamera leaves charRoot's visibility alone, so the
 * reveals set it themselves. Both the start and the end view must be in viewSettingsDict, or the
 * lookup throws.
 */
using Ringfall.Engine.Animation;

namespace Ringfall.Client.Menus.Stage;

public sealed partial class BackgroundRenderingController
{
    const float RevealParachuteScale = 0.8f;
    const float DescentSeconds = 1.5f;
    const float LingerSeconds = 0.5f;

    public required Node topPosition;
    public required Node currencyRoot;
    public required Node coinRoot;
    public required Node gemRoot;

    public void PlayNewSkinParachute()
    {
        FlyCamera(StageViews.NewSkin, delay: 0, LINEAR);
        ShowGliding();

        var (top, end) = (topPosition.LocalPosition, charPosition.LocalPosition);
        // Both controls sit low, so the character drops fast at first and then slows as it drifts
        // across. With top.Y at 10 and end.Y at 0 they lie at heights 1 and 5, and halfway through
        // the time the character is already down to 3.5.
        var (leaving, arriving) = (top with { Y = float.Lerp(end.Y, top.Y, 0.1f) }, end with { Y = float.Lerp(end.Y, top.Y, 0.5f) });
        charRoot.LocalPosition = top;
        actionHandler.Animate(DescentSeconds, LINEAR, t => FollowCurve(top, leaving, arriving, end, t)).Call(() =>
        {
            parachute.Active = false;
            weapon.Active = true;
            charAnimator.CrossFade(MenuAnimations.Idle, 0.1f);
        });
    }

    public void PlayNewGliderParachute()
    {
        FlyCamera(StageViews.NewGlider, LingerSeconds, LINEAR);
        ShowGliding();
        menuBG.Active = false;
    }

    public void PlayNewEmoteAnimation()
    {
        FlyCamera(StageViews.NewEmote, LingerSeconds, LINEAR);
        charRoot.Active = true;
        parachute.Active = false;
        weapon.Active = true;
        charAnimator.Play(MenuAnimations.Idle);
    }

    public void PlayCurrencyFall(string currency)
    {
        FlyCamera(StageViews.CurrencyFall, delay: 0, viewSettingsDict[StageViews.CurrencyFall].EasingType);
        // A currency other than Coins shows the gems.
        var isCoins = currency == Currencies.Coins;
        charRoot.Active = false;
        currencyRoot.Active = true;
        coinRoot.Active = isCoins;
        gemRoot.Active = !isCoins;
        currencyRoot.Require<Animator>().Play(isCoins ? "Coins" : "Gems", fromStart: true);
    }

    void ShowGliding()
    {
        charRoot.Active = true;
        weapon.Active = false;
        charAnimator.Play(MenuAnimations.Parachute);
        ShowParachute(RevealParachuteScale);
    }

    void FlyCamera(string reveal, float delay, Easing.EasingType turning)
    {
        var (start, end) = (viewSettingsDict[StageViews.StartOf(reveal)].cameraTransform, viewSettingsDict[reveal]);
        Interrupt();
        TakePose(camera.Node, start);
        cameraMoves.Delay(delay).MoveTo(camera, end.cameraTransform.LocalPosition, end.transitionLength, LOCAL_POSITION, end.EasingType);
        // The turn takes no delay: it starts at once, with its own easing, while the move above
        // waits.
        TurnCamera(cameraMoves, start.LocalRotation, end, turning);
    }
}
