/*
 * Takes a lobby code from the text field, or one left by JoinOnOpen beforehand, and hands it to
 * the matchmaker behind a wait popup. The answer comes back through MatchmakingStateChanged,
 * subscribed in OnMenuOpened and dropped in OnMenuClosed: None takes the popup down, JoinedRoom
 * follows the link to the lobby. The invited code is static, so it outlasts the screen's absence,
 * and the next opening uses it up.
 */
namespace Ringfall.Client.Matchmaking.Party;

/// <summary>The screen on which a party's code is typed. Once the lobby is joined, it leads there.</summary>
public sealed class JoinPartyViewController : Component
{
    const float NamePlateDelay = 0.9f;
    const float TooltipDelay = 1.2f;
    const float PopTime = 0.4f;

    public required Node namePlate;
    public required Node roomCodeTooltip;
    public required Label playerName;
    public required Label playerLevel;
    public required TextField roomNameInputField;
    public required MenuLink partyMenuLink;

    readonly ActionHandler _actionHandler = new();

    /// <summary>The code of a lobby that the player was invited to, joined as soon as the screen opens.</summary>
    static string invitedCode = "";

    static PartyMatchmakingController Matchmaker => MatchmakingManager.Instance.PartyMatchmaker;

    public static void JoinOnOpen(string roomCode) => invitedCode = roomCode;

    public void OnMenuOpened()
    {
        playerLevel.Text = $"{XPRoadHelper.GetCurrentLevel().currentLevel}";
        playerName.Text = PlayFabHelper.Instance.Data.GetUsername();
        (roomNameInputField.Text, invitedCode) = (invitedCode, "");
        HidePopIns();
        _actionHandler.Delay(NamePlateDelay).ScaleTo(namePlate, 0, 1, PopTime, SPRING_OUT);
        _actionHandler.Delay(TooltipDelay).ScaleTo(roomCodeTooltip, 0, 1, PopTime, SPRING_OUT);
        // The field already holds any invited code, so an invitation joins without a click; with
        // an empty field, the focus goes there for typing.
        MenuExits.WhenSettled(roomNameInputField.Text.Length > 0 ? OnJoinButtonClick : roomNameInputField.Focus);
        Matchmaker.MatchmakingStateChanged += OnStatusChanged;
    }

    public void OnMenuClosed()
    {
        HidePopIns();
        roomNameInputField.Blur();
        Matchmaker.MatchmakingStateChanged -= OnStatusChanged;
    }

    public void OnJoinButtonClick()
    {
        var code = roomNameInputField.Text;
        if (code.Length == 0)
            return;

        Log.Info($"Trying to join room '{code}'");
        MenuExits.OpenWaitPopup();
        Matchmaker.JoinRoom(code);
    }

    public void StopRoomOperations() => Matchmaker.StopJoiningRoom();

    protected override void OnAttach() => Node.Add(_actionHandler);

    /// <summary>
    /// Covers a screen destroyed while still open. After OnMenuClosed the handler is already gone,
    /// and removing it again does nothing.
    /// </summary>
    protected override void OnDestroy() => MatchmakingManager.Current?.PartyMatchmaker.MatchmakingStateChanged -= OnStatusChanged;

    void OnStatusChanged(MatchmakingStatus previous, MatchmakingStatus status)
    {
        if (status == MatchmakingStatus.None)
            MenuExits.CloseWaitPopup();
        else if (status == MatchmakingStatus.JoinedRoom)
            MenuExits.WhenSettled(partyMenuLink.ActivateLink);
    }

    void HidePopIns()
    {
        // Pending delays go first, or a pop-in queued on opening could still scale its node up
        // after it was hidden.
        _actionHandler.ClearActions();
        namePlate.LocalScale = roomCodeTooltip.LocalScale = Vector3.Zero;
    }
}
