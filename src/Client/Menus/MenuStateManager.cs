namespace Ringfall.Client.Menus;

/// <summary>Leads from one screen of the menu to the next, and back. A screen is built the first time it is asked for.</summary>
public sealed class MenuStateManager : MonoSingleton<MenuStateManager>
{
    const float SlideTime = 0.35f;
    const float SlideDistance = 1080;

    /// <summary>What opens with the menu scene. Whoever loads that scene sets this first.</summary>
    public static string defaultMenuState = MenuStates.Login;

    /// <summary>The ids visited, oldest first. Unlike the screens, it outlives the scene.</summary>
    public static readonly List<string> stateHierarchy = [];

    static readonly Dictionary<string, MenuState> menuStates = [];

    public required Node menuStateRoot;

    readonly ActionHandler actionhandler = new();

    /// <summary>Raised with the id of every screen that opens, before the screen itself is told.</summary>
    public static event Action<string>? OnStateChanged;

    /// <summary>Raised by every attempt to go back, even one that is then refused.</summary>
    public static event Action? OnBackRequested;

    public static event Action? OnBack;

    public static MenuState? currentState { get => field.Exists ? field : null; private set; }

    public static MenuState? previousState { get => field.Exists ? field : null; private set; }

    /// <summary>While a screen slides in, only forced navigation is accepted.</summary>
    public bool opening { get; private set; }

    public string GetCurrentState() => currentState?.state ?? "";

    public void OpenState(string openState, bool force = false, bool playAnimation = true)
    {
        Log.Info("try to open menustate: " + openState);
        if (defaultMenuState == MenuStates.Login)
            defaultMenuState = MenuStates.Play;
        Application.Platform.CursorVisible = true;

        if (openState == MenuStates.Back)
            BackInHierarchy();
        else if (GetCurrentState() == openState)
            Log.Error("can't open the same menu twice");
        else if (opening && !force)
            Log.Error("can't open new state while previous is still opening");
        else
            Open(openState, force, playAnimation);
    }

    /// <summary>
    /// Builds a screen ahead, hidden and laid out, so that opening it later only shows it. Null if it was built before, or there is no
    /// such screen.
    /// </summary>
    public MenuState? Preload(string id)
    {
        if (menuStates.ContainsKey(id) || Load(id, active: false) is not { } screen)
            return null;

        screen.Widget.LayOutNow();
        return screen;
    }

    public void BackInHierarchy(bool forceBack = false)
    {
        OnBackRequested?.Invoke();
        if (opening && !forceBack)
            Log.Error("Can't go back, opening other state");
        else if (currentState is { blockBack: true } && !forceBack)
            Log.Error("Can't go back. Current state blocks it");
        else if (currentState is { parentState: not "" and var parent })
            BackToParent(parent, forceBack);
        else if (stateHierarchy.Count < 2)
            Log.Error("No states to go back to");
        else
            BackToVisited(forceBack);
    }

    /// <summary>Runs the current screen's disable and enable hooks again.</summary>
    public void Refresh()
    {
        currentState?.Node.Active = false;
        currentState?.Node.Active = true;
    }

    protected override bool DontDestroy() => false;

    protected override void OnAttach() => Node.Add(actionhandler);

    protected override void OnAwake()
    {
        menuStates.Clear();
        OpenState(defaultMenuState, force: false, playAnimation: false);
    }

    void BackToParent(string parent, bool force)
    {
        OnBack?.Invoke();
        OpenState(parent, force);
    }

    void BackToVisited(bool force)
    {
        OnBack?.Invoke();
        stateHierarchy.RemoveAt(stateHierarchy.Count - 1);
        OpenState(stateHierarchy[^1] == MenuStates.Login ? MenuStates.Play : stateHierarchy[^1], force);
    }

    void Open(string id, bool force, bool playAnimation)
    {
        var visited = stateHierarchy.IndexOf(id);
        if (visited >= 0)
            stateHierarchy.RemoveRange(visited + 1, stateHierarchy.Count - visited - 1);

        if ((menuStates.GetValueOrDefault(id) ?? Load(id, active: true)) is not { } next)
        {
            Log.Error("menu state not found!" + id);
            return;
        }

        if (visited < 0 && next.includeInHierarchy)
            stateHierarchy.Add(id);

        OrderStates();
        if (force)
            StopSlides();
        SwitchTo(next, playAnimation);
    }

    /// <summary>A screen built hidden wakes only when it is first opened, so that it asks nothing of the backend before.</summary>
    MenuState? Load(string id, bool active)
    {
        if (Templates.Build(MenuStates.AddressOf(id))?.Get<MenuState>() is not { } screen || screen.state != id)
            return null;

        screen.Node.Active = active;
        screen.Interactable = false;
        menuStates[id] = screen;
        menuStateRoot.AddChild(screen);
        Log.Info("loaded menu state from resources");
        return screen;
    }

    static void OrderStates()
    {
        foreach (var screen in menuStates.Values.OrderByDescending(screen => screen.ordering))
            screen.Node.MoveToFirst();
    }

    void StopSlides()
    {
        actionhandler.ClearActions();

        // Its slide-out would never finish, and leave it hanging half on screen.
        previousState?.Node.Active = false;
    }

    void SwitchTo(MenuState next, bool playAnimation)
    {
        var leaving = currentState;
        opening = true;
        (previousState, currentState) = (leaving, next);
        Log.Guard(OnStateChanged, next.state);
        Log.Guard(next.OnMenuOpen);

        // A forced open from within those callbacks has taken over, and has sent this screen away again.
        if (currentState == next && playAnimation)
            OpenAnimation(next);
        else if (currentState == next)
        {
            // It may have been built ahead, or have slid away before, and so be hidden.
            next.Node.Active = true;
            next.Widget.AnchoredPosition = Vector2.Zero;
            FinishOpening(next);
        }

        if (leaving is not null && leaving != currentState)
            CloseAnimation(leaving);
    }

    void OpenAnimation(MenuState screen)
    {
        screen.Node.Active = true;
        screen.Widget.AnchoredPosition = new Vector2(0, OffScreen(screen));
        actionhandler.MoveTo(screen, Vector2.Zero, SlideTime, SINE_IN_OUT).Call(() => FinishOpening(screen));
    }

    void FinishOpening(MenuState screen)
    {
        screen.Interactable = true;
        opening = false;
    }

    void CloseAnimation(MenuState screen)
    {
        screen.Interactable = false;
        actionhandler.MoveTo(screen, new Vector2(0, -OffScreen(screen)), SlideTime, SINE_IN_OUT).Disable(screen);
        Log.Guard(screen.OnMenuClose);
    }

    /// <summary>A window narrower than the reference has a taller canvas to clear.</summary>
    static float OffScreen(MenuState screen) => MathF.Max(SlideDistance, screen.Widget.Rect.Height);
}
