/*
 * Reads room and player properties through extension members that check the stored type. The
 * table's TryGetValue does the check for GetValue and IsSet, and the player and room members build
 * on these or on an equivalent cast, so a bad value ends as null or a default rather than a cast
 * error.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>Typed access to room and player properties. Peers write them, so a value of the wrong type counts as absent.</summary>
public static class PhotonExtensions
{
    extension(PropertyTable table)
    {
        public T GetValue<T>(string key, T defaultValue) => table.TryGetValue<T>(key, out var value) ? value : defaultValue;

        public bool TryGetValue<T>(string key, [MaybeNullWhen(false)] out T valueIfFound)
        {
            if (string.IsNullOrEmpty(key))
                throw new NullReferenceException("Invalid key for hashtable");

            // A missing key gives null, which matches no type, so it takes the same path as a
            // mistyped value: an int 1 read as a bool is absent.
            if (table.GetValueOrDefault(key) is T value)
            {
                valueIfFound = value;
                return true;
            }

            valueIfFound = default;
            return false;
        }

        public bool IsSet(string key) => table.GetValue(key, false);
    }

    extension(RoomPlayer player)
    {
        // Null keeps a player without a team distinct from one in team 0.
        public int? Team => player.Properties.GetValueOrDefault(PlayerKeys.Team) as int?;

        public Vector3? SpawnPoint => player.Properties.GetValueOrDefault(PlayerKeys.SpawnPoint) as Vector3?;

        public string? SkinId => player.Properties.GetValue<string?>(PlayerKeys.PLAYER_PROPERTIES_SKIN_KEY, null);

        public int Trophies => player.Properties.GetValue(PlayerKeys.PLAYER_PROPERTIES_TROPHIES_KEY, 0);

        public int SkinColor => player.Properties.GetValue(PlayerKeys.PLAYER_PROPERTIES_SKIN_COLOR_KEY, 0);

        // Two players without a team are not teammates, and nobody is their own teammate.
        public bool IsTeammateOf(RoomPlayer? other) =>
            other is not null && other != player && player.Team is { } team && team == other.Team;
    }

    extension(Room? room)
    {
        /// <summary>The room's mode; without a room, or when it names none, the player's selection.</summary>
        public GameMode Mode => room?.Properties.GetValueOrDefault(RoomKeys.GameMode) is byte mode && Enum.IsDefined((GameMode)mode)
            ? (GameMode)mode
            : MatchmakingManager.SelectedGameMode;

        // Bounded by the room's size: with 20 places, 25 counts as 20 and -3 as 0.
        public int BotCount => room is null ? 0 : Math.Clamp(room.Properties.GetValue(RoomKeys.FakePlayers, 0), 0, room.MaxPlayers);

        public string? MapKey => room?.Properties.GetValue<string?>(RoomKeys.Map, null);

        public bool HasUser(string userId) => room is not null && room.Players.Any(player => player.UserId == userId);
    }
}
