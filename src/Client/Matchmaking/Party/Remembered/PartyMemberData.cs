namespace Ringfall.Client.Matchmaking.Party.Remembered;

/// <summary>A member of the remembered party, and where they were last reported to be.</summary>
public sealed record PartyMemberData(string UserId, string Name, string? Skin, int Trophies)
{
    public bool IsOnline { get; set; }

    /// <summary>Known while the member was last seen in the party's room; the lists that a new host hands on leave it out.</summary>
    public int SkinColor { get; init; }

    /// <summary>Empty outside a room; null until the first report.</summary>
    public string? Room { get; set; }

    /// <summary>When the member was first reported offline; null while online.</summary>
    public float? OfflineTime { get; set; }

    /// <summary>Nothing is claimed for a member who has not been reported yet.</summary>
    public PartyMemberStatus GetStatus(string partyRoomCode) => Room switch
    {
        null => PartyMemberStatus.None,
        "" => PartyMemberStatus.MatchReward,
        _ when Room == partyRoomCode => PartyMemberStatus.InRoom,
        _ => PartyMemberStatus.InMatch,
    };

    public override string ToString() =>
        $"{Name} ({UserId}) --- [{(IsOnline ? "Online" : "Offline")}]\nSkin: {Skin}\nTrophies: {Trophies}\nRoom: {Room}\n";
}
