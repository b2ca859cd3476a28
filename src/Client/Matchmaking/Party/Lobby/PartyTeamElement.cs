/*
 * Pairs a team number with two slots, which PartyRoster also keeps in its own list, so clearing or
 * filling them there changes this row too.
 */
namespace Ringfall.Client.Matchmaking.Party.Lobby;

/// <summary>One team of a duo lobby: its number and two slots.</summary>
public sealed class PartyTeamElement : Component
{
    public required Label teamNumberLabel;

    public required PartyMemberButton TeamMember1 { get; init; }

    public required PartyMemberButton TeamMember2 { get; init; }

    public int TeamId { get; private set; } = MatchmakingTeamManager.DefaultTeamId;

    public bool IsTeamFull => !TeamMember1.IsEmpty && !TeamMember2.IsEmpty;

    public void Init(int teamId)
    {
        TeamId = teamId;
        teamNumberLabel.Text = $"{teamId}";
        TeamMember1.Clear();
        TeamMember2.Clear();
    }

    /// <summary>
    /// Finds away members as well, since a slot's UserId falls back on PlayerData.
    /// </summary>
    public bool HasPlayer(string userId) => TeamMember1.UserId == userId || TeamMember2.UserId == userId;

    public void AddPlayer(RoomPlayer player)
    {
        // The first slot fills before the second; a third player is logged and left out, and
        // nobody already seated is replaced.
        if (IsTeamFull)
            Log.Warning($"Tried adding Player {player.Nickname}({player.UserId}) to Team [{TeamId}] when it's full");
        else
            (TeamMember1.IsEmpty ? TeamMember1 : TeamMember2).Init(player);
    }
}
