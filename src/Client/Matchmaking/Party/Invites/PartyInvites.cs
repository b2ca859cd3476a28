using System.Text.Json;

namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>
/// Invitations to a party lobby. A friend's row in the lobby sends one with the lobby's code. One that arrives waits, whatever the
/// player is doing, until the play screen shows with nothing in front of it; there it asks whether to join. It is forgotten once
/// answered, or once it is too old, since an old lobby is likely gone. Only an invitation from a friend counts, or from one whom the
/// server names: it does so for a member of the player's current or last party, who need not be a friend. A stranger's is dropped.
/// </summary>
public sealed class PartyInvites : MonoSingleton<PartyInvites>
{
    /// <summary>The invitations not answered yet. They outlive the menu, which a match unloads, and the game.</summary>
    public const string WaitingKey = "waiting_party_invites";

    public static readonly TimeSpan FreshFor = TimeSpan.FromMinutes(5);

    readonly PartyInviteEventProcessor processor = new();
    List<PartyInviteEventData> waiting = [];

    /// <summary>The one whose question is open, if any.</summary>
    PartyInviteEventData? asked;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<PartyInviteEventData> Waiting => waiting;

    /// <param name="sent">Gets whether the server took the invitation; false at once outside a lobby.</param>
    public void Invite(string friendId, Action<bool> sent)
    {
        if (MatchmakingManager.Instance.PartyMatchmaker.CurrentRoom is not { } lobby)
        {
            sent(false);
            return;
        }

        processor.SendEvent(friendId, new PartyInviteEventData { TargetUserId = friendId, RoomCode = lobby.Name }, sent);
    }

    protected override bool DontDestroy() => false;

    protected override void OnAwake()
    {
        processor.OnEventReceived = OnInvited;
        waiting = Load();
    }

    protected override void OnDestroy() => processor.Dispose();

    protected override void OnUpdate()
    {
        if (waiting.RemoveAll(invite => invite != asked && !IsFresh(invite)) > 0)
            Save();

        var popups = PopupManager.Current;
        var isOnPlayScreen = MenuStateManager.Current?.GetCurrentState() == MenuStates.Play;
        if (asked is { } question)
        {
            if (popups?.IsPopupActive(ConfirmPopup.Address) == true)
                return;

            // Closed on the play screen is a no; closed by leaving the screen is no answer, and it is asked again later.
            asked = null;
            if (isOnPlayScreen)
                Forget(question);
            return;
        }

        if (isOnPlayScreen && waiting is [var next, ..] && popups is { loadingAnyPopup: false } && !popups.AnyPopupActive())
            Ask(next);
    }

    static bool IsFresh(PartyInviteEventData invite) => invite.SentAt.Since() <= FreshFor;

    /// <summary>The sender's name, or null for a stranger.</summary>
    static string? Sender(PartyInviteEventData invite) => invite.SenderName is { Length: > 0 } named ? named
        : PlayFabHelper.Instance.Data.Friends.Find(friend => friend.FriendPlayFabId == invite.SenderUserId) is { } friend
            ? friend.TitleDisplayName ?? ""
            : null;

    void OnInvited(PartyInviteEventData invite)
    {
        var isForMe = invite.TargetUserId == PlayFabHelper.Instance.Data.GetPlayfabId() && !string.IsNullOrEmpty(invite.RoomCode);
        if (Sender(invite) is null || !isForMe || !IsFresh(invite))
        {
            Log.Info($"Party invite from {invite.SenderUserId} dropped");
            return;
        }

        // A friend who invites again means the latest lobby.
        waiting.RemoveAll(earlier => earlier.SenderUserId == invite.SenderUserId && earlier != asked);
        waiting.Add(invite);
        Save();
        Log.Info($"Party invite from {invite.SenderUserId} waits for an answer");
    }

    void Ask(PartyInviteEventData invite)
    {
        if (Sender(invite) is not { } sender)
        {
            Forget(invite);
            return;
        }

        asked = invite;
        var code = invite.RoomCode ?? "";
        ConfirmPopup.Ask("PARTY_INVITE_TITLE", "PARTY_INVITE_TEXT", () => Join(invite, code), sender);
    }

    void Join(PartyInviteEventData invite, string code)
    {
        asked = null;
        Forget(invite);
        PopupManager.Instance.CloseAllPopups();
        JoinPartyViewController.JoinOnOpen(code);
        MenuStateManager.Instance.OpenState(MenuStates.JoinParty);
    }

    void Forget(PartyInviteEventData invite)
    {
        if (waiting.Remove(invite))
            Save();
    }

    void Save()
    {
        Preferences.SetString(WaitingKey, waiting.GetJsonString());
        Preferences.Flush();
    }

    static List<PartyInviteEventData> Load()
    {
        try
        {
            return Preferences.GetString(WaitingKey, "[]").ParseJson<List<PartyInviteEventData>>() ?? [];
        }
        catch (Exception e) when (e is JsonException or Newtonsoft.Json.JsonException)
        {
            Log.Error("Could not read the waiting party invites: " + e.Message);
            return [];
        }
    }
}
