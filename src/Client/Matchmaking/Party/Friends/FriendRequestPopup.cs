/*
 * SetData starts a countdown that each update displays, and either button or the timeout ends it
 * through Answer, which tells PartyFriendships and closes the popups.
 */
namespace Ringfall.Client.Matchmaking.Party.Friends;

/// <summary>A party member's friend request. Left unanswered, it declines itself.</summary>
public sealed class FriendRequestPopup : Component
{
    public const string Address = "FriendRequestPopup";

    public required Label playerName;
    public required Label countdownText;
    public required Image playerSkinImage;

    string _userId = "";
    /// <summary>
    /// Null before SetData and again once answered; it doubles as the mark that an answer is still
    /// due.
    /// </summary>
    float? _deadline;
    Action? _popupClosedAction;

    public void SetData(string nickname, string userId, float countdown, Action? onPopupClosed)
    {
        playerName.Text = nickname;
        _userId = userId;
        _deadline = Clock.Time + countdown;
        _popupClosedAction = onPopupClosed;
    }

    public void OnOkButton() => Answer(PartyFriendships.Accept);

    public void OnCancelButton() => Answer(PartyFriendships.End);

    protected override void OnUpdate()
    {
        // Comparing with a null deadline gives false, so nothing expires before SetData. Rounding
        // up shows 1 until time runs out: 0.3 seconds left reads "1".
        if (Clock.Time >= _deadline)
            OnCancelButton();
        else if (_deadline is { } deadline)
            countdownText.Text = $"{MathF.Ceiling(deadline - Clock.Time)}";
    }

    void Answer(Action<string> send)
    {
        if (_deadline is null)
            return;

        // Cleared before sending, so a second press or the timeout cannot answer again.
        _deadline = null;
        send(_userId);
        _popupClosedAction?.Invoke();
        PopupManager.Instance.CloseAllPopups();
    }
}
