using static Ringfall.Client.Matchmaking.Party.PartyKeys;

namespace Ringfall.Client.Matchmaking.Party.Remembered;

/// <summary>A remembered party as properties of its re-created lobby, from which a newcomer learns who is still away.</summary>
public static class PartyLists
{
    public static PropertyTable Write(IReadOnlyCollection<PartyMemberData> members, string hostId) => new()
    {
        [PARTY_PLAYERS_KEY] = members.Select(member => member.UserId).ToArray(),
        [PARTY_PLAYER_NAMES_KEY] = members.Select(member => member.Name).ToArray(),
        [PARTY_PLAYER_SKINS_KEY] = members.Select(member => member.Skin ?? "").ToArray(),
        [PARTY_PLAYER_TROPHIES_KEY] = members.Select(member => member.Trophies).ToArray(),
        [PARTY_ORIGINAL_HOST_KEY] = hostId,
    };

    /// <summary>Null when the lobby has no lists, or lists that do not belong together.</summary>
    public static (PartyMemberData[] Members, string HostId)? Read(PropertyTable lobby)
    {
        if (!lobby.TryGetValue<string[]>(PARTY_PLAYERS_KEY, out var ids)
            || !lobby.TryGetValue<string[]>(PARTY_PLAYER_NAMES_KEY, out var names)
            || !lobby.TryGetValue<string[]>(PARTY_PLAYER_SKINS_KEY, out var skins)
            || !lobby.TryGetValue<int[]>(PARTY_PLAYER_TROPHIES_KEY, out var trophies)
            || !lobby.TryGetValue<string>(PARTY_ORIGINAL_HOST_KEY, out var hostId)
            || names.Length != ids.Length || skins.Length != ids.Length || trophies.Length != ids.Length)
            return null;

        return ([.. ids.Select((id, i) => new PartyMemberData(id, names[i], skins[i], trophies[i]))], hostId);
    }
}
