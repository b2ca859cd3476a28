using Ringfall.Engine.Animation;

namespace Ringfall.Client.Menus.Stage;

/// <summary>The 3D stage behind the menu. Each screen has a pose for its camera, and some have one for the character.</summary>
public sealed partial class BackgroundRenderingController : MonoSingleton<BackgroundRenderingController>, ICharacterDragTarget
{
    const float NarrowAspect = 1.55f;
    const float NarrowFieldOfView = 55;
    const float WideFieldOfView = 40;
    const float CameraDelay = 0.1f;
    const float BackdropFadeSeconds = 0.5f;

    public required IReadOnlyList<BackgroundRenderingSettings> viewSettings;
    public required Node matchmakingBackdrop;
    public required Node charRoot;
    public required Animator charAnimator;
    public required Node parachute;
    public required Node weapon;
    public required Node menuBG;
    public required Node lootboxRoot;
    public required UnlockReward unlockReward;
    public required Camera camera;
    public required MenuCharacterController menuChar;
    public required UICharacterRotator charRotator;

    readonly ActionHandler actionHandler = new();

    // Apart from the other tweens, so that a new move of the camera can replace one that is under way.
    readonly ActionHandler cameraMoves = new();

    Dictionary<string, BackgroundRenderingSettings> viewSettingsDict = [];

    // The view that the camera is in or on its way to; none until the stage has been told a screen.
    BackgroundRenderingSettings? shownView;

    // The screen that the stage was last set for, which may be one that is yet to open.
    string stagedState = "";

    bool IsNarrow => camera.Aspect < NarrowAspect;

    /// <summary>
    /// Whether the stage shows the last screen it was told whole: the camera has its view, and the character, if the view has one,
    /// has its skin on. Until then a screen that covers the stage may stay, so that the stage is never seen half set.
    /// </summary>
    public bool IsSet => shownView is not null && (!charRoot.Active || !menuChar.IsDressing);

    /// <summary>Takes a screen's id, or one of <see cref="StageViews"/>.</summary>
    public void OnStateChanged(string state)
    {
        stagedState = state;
        Interrupt();
        MoveCameraToState(state);
        switch (state)
        {
            case MenuStates.Matchmaking:
                MoveToMatchmaking();
                break;
            case StageViews.NewSkin:
                PlayNewSkinParachute();
                break;
            case MenuStates.Tutorial:
                DisplayTutorialCharacter();
                break;
            case StageViews.Items or StageViews.ItemInfo:
                BackToMenu();
                HideCharacter();
                break;
            case StageViews.Glider or MenuStates.LootBox or MenuStates.UnlockReward:
                break;
            default:
                BackToMenu();
                break;
        }
    }

    /// <summary>A view without a pose changes nothing.</summary>
    public void MoveCameraToState(string state)
    {
        if (!viewSettingsDict.TryGetValue(state, out var view))
            return;

        cameraMoves.ClearActions();

        // A view without the character is one that its screen or another set covers, like the login's, in which the stage opens. No
        // one has seen where its camera stands, which may be where the character's head is: a glide from it would pass through him.
        if (view.transitionLength > 0 && shownView is { renderCharacter: true })
        {
            cameraMoves.Delay(CameraDelay).MoveTo(
                camera, view.cameraTransform.LocalPosition, view.transitionLength, LOCAL_POSITION, view.EasingType);
            TurnCamera(cameraMoves.Delay(CameraDelay), camera.Node.LocalRotation, view, view.EasingType);
        }
        else
        {
            TakePose(camera.Node, view.cameraTransform);
        }

        shownView = view;
        charRoot.Active = view.renderCharacter;
    }

    public void ShowMatchmakingSearchBackground()
    {
        MoveCameraToState(IsNarrow ? StageViews.SearchingNarrow : StageViews.Searching);
        matchmakingBackdrop.Active = true;
        actionHandler.FadeTo(matchmakingBackdrop, 0, 1, BackdropFadeSeconds, LINEAR);
    }

    public void DisplayLootBox()
    {
        lootboxRoot.Active = true;
        menuBG.Active = false;
    }

    public void DisplayUnlockBackground()
    {
        ShowRewardBackground(true);
        HideCharacter();
    }

    public void ShowRewardBackground(bool show)
    {
        if (show)
            unlockReward.ShowBackground();
        else
            unlockReward.HideBackground();
        menuBG.Active = !show;
    }

    public void OnCharacterDragStart() => charRotator.OnCharacterDragStart();

    public void OnCharacterDrag(float horizontalDelta) => charRotator.OnCharacterDrag(horizontalDelta);

    public void OnCharacterDragEnd() => charRotator.OnCharacterDragEnd();

    protected override bool DontDestroy() => false;

    protected override void OnAttach() => Node.With(actionHandler, cameraMoves);

    protected override void OnAwake()
    {
        viewSettingsDict = viewSettings.ToDictionary(view => view.viewID);
        MenuStateManager.OnStateChanged += OnStateChanged;
        PlayFabEconomyManager.OnInventoryRefresh += OnInventoryRefresh;
        FitFieldOfView();
    }

    // The stage arrives late, so it catches up with the screen that the menu opened with.
    protected override void OnStart()
    {
        var state = MenuStateManager.Instance.GetCurrentState();
        if (state is not (MenuStates.MatchRewards or MenuStates.Play or MenuStates.Tutorial))
            return;

        OnStateChanged(state);
        OnInventoryRefresh();
    }

    // A window, unlike a phone, can change its shape at any time.
    protected override void OnUpdate() => FitFieldOfView();

    protected override void OnDestroy()
    {
        MenuStateManager.OnStateChanged -= OnStateChanged;
        PlayFabEconomyManager.OnInventoryRefresh -= OnInventoryRefresh;
    }

    static void TakePose(Node node, Node marker) => (node.LocalPosition, node.LocalRotation) = (marker.LocalPosition, marker.LocalRotation);

    void FitFieldOfView() => camera.FieldOfView = IsNarrow ? NarrowFieldOfView : WideFieldOfView;

    void TurnCamera(IActionSequence after, Quaternion from, BackgroundRenderingSettings to, Easing.EasingType easing) => after.Animate(
        to.transitionLength, easing, t => camera.Node.LocalRotation = Quaternion.SlerpClamped(from, to.cameraTransform.LocalRotation, t));

    void Interrupt()
    {
        actionHandler.ClearActions();
        cameraMoves.ClearActions();
        currencyRoot.Active = false;

        // The tweens that would have counted the queue down are gone; left as it is, it would delay every later line-up.
        _characterDisplayQueueLength = 0;
    }
}
