namespace Ringfall.Client.Menus;

/// <summary>Shows modal windows above the menu's screens, by name. Each is built on first use and then kept.</summary>
public sealed class PopupManager : MonoSingleton<PopupManager>
{
    public const string WaitPopup = "WaitPopup";
    public const string InteractiveErrorPopup = "ErrorPopupInteractive";

    static readonly Vector2 BelowScreen = new(0, -1000);

    public required FadeGroup shadow;
    public required Node popupRoot;

    readonly Dictionary<string, Node> loadedPopups = [];
    readonly HashSet<string> activePopups = [];
    readonly HashSet<string> loadingPopups = [];
    readonly ActionHandler actionHandler = new();
    bool shadowFading;

    public bool loadingAnyPopup => loadingPopups.Count > 0;

    /// <summary>Whether it is meant to be open, even if it is still loading.</summary>
    public bool IsPopupActive(string popupName) => activePopups.Contains(popupName);

    public bool IsPopupLoaded(string popupName) => loadedPopups.GetValueOrDefault(popupName).Exists;

    public bool AnyPopupActive()
    {
        foreach (var popup in loadedPopups.Values)
        {
            if (popup.Active)
                return true;
        }

        return false;
    }

    public bool TransitionActive() => actionHandler.GetCount() > 0;

    /// <summary>The callback gets the popup as it is shown: at once if it has been shown before, else when it has loaded.</summary>
    public void OpenPopup(string popupName, Action<Node>? callback = null, bool ignoreAnimation = false)
    {
        Log.Info("Open popup: " + popupName);
        activePopups.Add(popupName);
        if (loadedPopups.TryGetValue(popupName, out var popup))
        {
            Show(popup, animated: !ignoreAnimation);
            callback?.Invoke(popup);
        }
        else
        {
            loadingPopups.Add(popupName);
            Templates.BuildAsync(popupName, built => OnLoaded(popupName, built, callback));
        }
    }

    /// <summary>Opens a popup and hands over its controller, to be filled before the player sees it.</summary>
    public void OpenPopup<T>(string popupName, Action<T>? callback) where T : class => OpenPopup(popupName, popup =>
    {
        if (popup.GetInChildren<T>() is { } controller)
            callback?.Invoke(controller);
    });

    public void ClosePopup(string popupName, bool force = false)
    {
        var wasOpen = activePopups.Remove(popupName);
        if (loadedPopups.GetValueOrDefault(popupName) is not { Active: true } popup || !(wasOpen || force))
            return;

        // It is still in reach while it slides away, and a double click must not buy twice.
        popup.Require<FadeGroup>().Interactable = false;
        actionHandler.ClearActions(popup);
        if (force)
            popup.Active = false;
        else
            actionHandler.MoveTo(popup, BelowScreen, 0.2f, SINE_IN_OUT).Disable(popup);
    }

    public void CloseAllPopups(bool force = false)
    {
        foreach (var popupName in loadedPopups.Keys.Union(loadingPopups).ToArray())
            ClosePopup(popupName, force);
    }

    public void OpenInteractiveErrorPopup(string title, string content, Action? onOkButton = null, bool enableCloseButton = false)
    {
        Log.Error("Open interactive opup error = Title:" + title + " Content: " + content);
        OpenPopup<ErrorPopupInteractive>(
            InteractiveErrorPopup, popup => popup.SetData(InteractiveErrorPopup, title, content, onOkButton, enableCloseButton));
    }

    /// <summary>Says that the player cannot afford something, and offers the way to the shop.</summary>
    public void OpenNotEnoughCurrencyPopup() => OpenInteractiveErrorPopup(
        Terms.Translate("NOT_ENOUGH_CURRENCY_HEADER"),
        Terms.Translate("NOT_ENOUGH_CURRENCY_CONTENT"),
        () => MenuStateManager.Instance.OpenState(MenuStates.Shop),
        enableCloseButton: true);

    /// <summary>Shows the server's error in the server-error popup, unless an error popup is showing already.</summary>
    /// <remarks>For a screen that closes its popups once its call has failed, the one that showed the server's words among them.</remarks>
    public void ShowUnlessShown(AccountError error)
    {
        if (!IsPopupActive(InteractiveErrorPopup))
            OnAccountError(error);
    }

    protected override bool DontDestroy() => false;

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnAwake()
    {
        PlayFabHelper.OnPlayFabErrorMessage += OnAccountError;
        PlayFabHelper.OnCustomErrorMessage += OnFunctionError;
    }

    protected override void OnDestroy()
    {
        PlayFabHelper.OnPlayFabErrorMessage -= OnAccountError;
        PlayFabHelper.OnCustomErrorMessage -= OnFunctionError;
    }

    protected override void OnLateUpdate()
    {
        var wanted = AnyPopupActive();
        if (wanted && !shadow.Node.Active)
        {
            shadowFading = false;
            shadow.Node.Active = true;
            actionHandler.FadeTo(shadow, 0, 1, 0.3f, LINEAR);
        }
        else if (!wanted && shadow.Node.Active && !shadowFading)
        {
            shadowFading = true;
            actionHandler.ClearActions(shadow);
            actionHandler.FadeTo(shadow, 0, 0.15f, LINEAR).Disable(shadow);
        }
    }

    void OnAccountError(AccountError error)
    {
        var term = $"{error.Error}".PascalToMacroCase();
        Log.Error($"Playfab error: {error.Error}");
        Log.Error("Converted translation term: " + term);
        ClosePopup(WaitPopup);
        OpenInteractiveErrorPopup(Terms.Translate("ERROR_SERVER_TITLE"), Terms.Translate(term));
    }

    void OnFunctionError(ErrorResponse error)
    {
        if (error.ExceptionType != "NotEnoughCurrencyException")
            return;

        OpenInteractiveErrorPopup(Terms.Translate("NOT_ENOUGH_CURRENCY_HEADER"), Terms.Translate("NOT_ENOUGH_CURRENCY_CONTENT"), () =>
        {
            ClosePopup(WaitPopup);
            MenuStateManager.Instance.OpenState(MenuStates.Shop);
        });
    }

    void OnLoaded(string popupName, Node? built, Action<Node>? callback)
    {
        loadingPopups.Remove(popupName);
        if (IsDestroyed)
            return;

        if (built is null)
        {
            Log.Error("failed to load popup: " + popupName);
            return;
        }

        if (loadedPopups.TryAdd(popupName, built))
        {
            built.Require<PopupController>().popupID = popupName;
            popupRoot.AddChild(built.With(new FadeGroup()));
        }

        var popup = loadedPopups[popupName];
        if (IsPopupActive(popupName))
        {
            Show(popup, animated: true);
            callback?.Invoke(popup);
        }
        else
        {
            popup.MoveToFirst();
            ClosePopup(popupName, force: true);
        }
    }

    void Show(Node popup, bool animated)
    {
        actionHandler.ClearActions(popup);
        popup.Require<FadeGroup>().Interactable = true;
        popup.Active = true;
        popup.Widget.AnchoredPosition = animated ? BelowScreen : Vector2.Zero;
        popup.MoveToLast();
        if (animated)
            actionHandler.MoveTo(popup, Vector2.Zero, 0.8f, SPRING_OUT);
    }
}
