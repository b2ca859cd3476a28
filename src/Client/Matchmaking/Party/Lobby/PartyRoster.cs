/*
 * Keeps a flat list of slots and, in duo, the team rows that own them. Show builds these when the
 * list is empty or the lobby changes to or from duo; otherwise it reuses them, clearing each slot
 * before placing the players and then the away members. Clicks on slots are passed on as events
 * that carry the slot and its row.
 */
namespace Ringfall.Client.Matchmaking.Party.Lobby;

/// <summary>
/// The lobby's list: a slot for each place, or in duo a row for each team. It is filled anew from the room on every change.
/// </summary>
public sealed class PartyRoster : Component
{
    public required Func<PartyMemberButton> partyMemberPrefab;
    public required Func<PartyTeamElement> teamElementPrefab;
    public required Node partyMembersRoot;

    readonly List<PartyMemberButton> _partyMemberButtons = [];
    readonly List<PartyTeamElement> _partyTeamElements = [];

    public event Action<PartyMemberButton>? PlayerClicked;

    /// <summary>Raised with the slot and, in duo, its row.</summary>
    public event Action<PartyMemberButton, PartyTeamElement?>? EmptySlotClicked;

    public IEnumerable<PartyMemberButton> Slots => _partyMemberButtons;

    public void Show(Room lobby, IEnumerable<PartyMemberData> awayMembers)
    {
        var isDuo = lobby.Mode == GameMode.ROYALE_DUO;
        // Rows exist only in duo, so their presence tells which layout stands. With slots but 0
        // rows, a solo lobby compares false with false and keeps them; a switch to duo compares
        // true with false and rebuilds.
        if (_partyMemberButtons.Count == 0 || isDuo != _partyTeamElements.Count > 0)
            OnGameModeChanged(lobby, isDuo);

        _partyMemberButtons.ForEach(slot => slot.Clear());
        foreach (var player in lobby.Players)
        {
            // A player whose team is null or matches no row is left out; the refill that follows a
            // team change places them.
            if (isDuo)
                _partyTeamElements.Find(row => row.TeamId == player.Team)?.AddPlayer(player);
            else
                FirstEmptySlot()?.Init(player);
        }

        // Away members come last, so they take only places the players left free; once the slots
        // run out, the rest are not shown.
        foreach (var member in awayMembers)
            FirstEmptySlot()?.Init(member);
    }

    /// <summary>
    /// Only away members have PlayerData, so a status for somebody in the room changes nothing
    /// here.
    /// </summary>
    public void ShowStatus(string userId, PartyMemberStatus status) =>
        _partyMemberButtons.Find(slot => slot.PlayerData?.UserId == userId)?.SetMemberStatus(status);

    public void Clear()
    {
        partyMembersRoot.DestroyChildren();
        _partyMemberButtons.Clear();
        _partyTeamElements.Clear();
    }

    void OnGameModeChanged(Room lobby, bool isDuo)
    {
        Clear();
        // A solo lobby for 4 gets 4 slots; in duo, 2 teams get rows numbered 1 and 2, with two
        // slots each.
        var rows = isDuo ? MatchmakingTeamManager.GetTeamCount(lobby.Mode, lobby.MaxPlayers) : lobby.MaxPlayers;
        for (var number = 1; number <= rows; number++)
        {
            if (isDuo)
                AddTeam(number);
            else
                AddSlot(partyMembersRoot.AddChild(partyMemberPrefab()), row: null);
        }
    }

    void AddTeam(int teamId)
    {
        var row = partyMembersRoot.AddChild(teamElementPrefab());
        row.Init(teamId);
        _partyTeamElements.Add(row);
        AddSlot(row.TeamMember1, row);
        AddSlot(row.TeamMember2, row);
    }

    void AddSlot(PartyMemberButton slot, PartyTeamElement? row)
    {
        slot.OnFilledMemberButtonClicked = () => PlayerClicked?.Invoke(slot);
        slot.OnEmptyMemberButtonClicked = () => EmptySlotClicked?.Invoke(slot, row);
        _partyMemberButtons.Add(slot);
    }

    PartyMemberButton? FirstEmptySlot() => _partyMemberButtons.Find(slot => slot.IsEmpty);
}
