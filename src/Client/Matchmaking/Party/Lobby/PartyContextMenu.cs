/*
 * Opens one shared menu beside the slot that was clicked in the roster and carries out the entry
 * chosen there. Clicks arrive through the roster's two events and leave behind a target, either a
 * member or a team row, from which OpenAt decides which buttons show. The host's actions run
 * through ActOnPlayer, and a team switch through the row. Every entry ends in HideContextMenu,
 * which forgets the target and restores the look of the slots.
 */
using static Ringfall.Client.Matchmaking.Party.PartyKeys;

namespace Ringfall.Client.Matchmaking.Party.Lobby;

/// <summary>
/// The menu beside a slot of the lobby: the host's actions on a member, or what can be done with an empty place in a team.
/// </summary>
public sealed class PartyContextMenu : Component
{
    public required PartyRoster roster;
    public required Widget contextMenuRoot;
    public required IReadOnlyList<Node> contextMenuHostButtons;
    public required Node addFriendButton;
    public required Node removeFriendButton;
    public required Node contextMenuInviteButton;
    public required Node contextMenuSwitchTeamButton;
    public required IReadOnlyList<Node> contextMenuBlockers;
    public required Node addFriendRoot;

    /// <summary>
    /// The target of the open menu, a member here or a team row below. HideContextMenu sets both to
    /// null, so an action that comes after it finds nothing to act on.
    /// </summary>
    RoomPlayer? _contextMenuPlayer;
    PartyTeamElement? _contextTeamElement;

    static PartyMatchmakingController Matchmaker => MatchmakingManager.Instance.PartyMatchmaker;

    public void OnMakeHost() => ActOnPlayer(player => $"Make {player.Nickname} the Host", Matchmaker.SetMaster);

    public void OnKickMember() =>
        ActOnPlayer(player => $"Kick {player.Nickname} from room", player => Matchmaker.KickPlayer(player.ActorNumber));

    public void OnBanMember() =>
        ActOnPlayer(player => $"Ban {player.Nickname} from room", player => Matchmaker.BanPlayer(player.ActorNumber));

    public void OnAddFriend() =>
        ActOnPlayer(player => $"Add {player.Nickname} ({player.UserId}) as Friend", player => PartyFriendships.Request(player.UserId));

    public void OnRemoveFriend() =>
        ActOnPlayer(player => $"Remove {player.Nickname} ({player.UserId}) from Friends", player => PartyFriendships.End(player.UserId));

    public void OnInviteFriend()
    {
        Log.Info("Open friend invite UI");
        addFriendRoot.Active = true;
        HideContextMenu();
    }

    public void OnSwitchTeam()
    {
        if (_contextTeamElement is { TeamId: var team })
        {
            Log.Info($"Switch to Team[{team}]");
            // This only asks: the property reaches the master's PartyViewController, which does
            // the actual move through its team manager.
            Matchmaker.LocalPlayer?.SetProperty(PLAYER_PROPERTIES_TEAM_REQUEST_KEY, team);
        }

        HideContextMenu();
    }

    /// <summary>
    /// PartyViewController also calls this before each refill of the roster, since the slot beside
    /// the menu may then hold somebody else.
    /// </summary>
    public void HideContextMenu()
    {
        _contextMenuPlayer = null;
        _contextTeamElement = null;
        SetOpen(false);
        foreach (var slot in roster.Slots)
        {
            // Members who are away stay dimmed with the menu closed; players in the room and empty
            // places do not.
            slot.SetInactive(slot.PlayerData is not null);
            slot.SetOutline(false);
        }
    }

    protected override void OnWake()
    {
        roster.PlayerClicked += ShowContextMenu;
        roster.EmptySlotClicked += OnEmptySlotClicked;
    }

    protected override void OnEnable() => HideContextMenu();

    void ShowContextMenu(PartyMemberButton slot)
    {
        if (slot.Player is not { IsLocal: false } player || GetInParents<PartyViewController>() is not { IsHost: true })
            return;

        _contextMenuPlayer = player;
        // Dims the occupied slots first; OpenAt then lifts the dimming from the chosen one, so the
        // order matters.
        foreach (var other in roster.Slots)
            other.SetInactive(!other.IsEmpty);

        OpenAt(slot);
    }

    void OnEmptySlotClicked(PartyMemberButton slot, PartyTeamElement? row)
    {
        // Without a row there is no team to switch to, so the click skips the menu and goes
        // straight to adding a friend.
        if (row is null)
            OnAddMemberButtonClicked();
        else
            OnTeamMemberButtonClicked(row, slot);
    }

    void OnAddMemberButtonClicked() => addFriendRoot.Active = true;

    void OnTeamMemberButtonClicked(PartyTeamElement row, PartyMemberButton slot)
    {
        _contextTeamElement = row;
        OpenAt(slot);
    }

    void OpenAt(PartyMemberButton slot)
    {
        slot.SetInactive(false);
        slot.SetOutline(true);
        foreach (var entry in contextMenuHostButtons)
            entry.Active = _contextMenuPlayer is not null;

        // Three answers are needed: null, for an empty place, hides both friend buttons, while
        // false shows only Add and true only Remove.
        var isFriend = _contextMenuPlayer is { } player ? PartyFriendships.IsFriend(player.UserId) : (bool?)null;
        addFriendButton.Active = isFriend == false;
        removeFriendButton.Active = isFriend == true;
        contextMenuInviteButton.Active = _contextTeamElement is not null;
        // Hidden on the player's own team: with Team 2, row 2 gives false and row 3 true. A player
        // without a team gets the button on any row, as a number never equals null.
        contextMenuSwitchTeamButton.Active = _contextTeamElement is { } row && row.TeamId != Matchmaker.LocalPlayer?.Team;

        SetOpen(true);
        contextMenuRoot.Position = contextMenuRoot.Position with { Y = slot.Widget.ScreenRect.Center.Y };
    }

    void SetOpen(bool isOpen)
    {
        foreach (var part in contextMenuBlockers.Append(contextMenuRoot))
            part.Active = isOpen;
    }

    void ActOnPlayer(Func<RoomPlayer, string> describe, Action<RoomPlayer> act)
    {
        // The action runs before HideContextMenu clears the target. With no target it is skipped,
        // and the menu still closes.
        if (_contextMenuPlayer is { } player)
        {
            Log.Info(describe(player));
            act(player);
        }

        HideContextMenu();
    }
}
