/*
 * Parses the avatar URL field of a leaderboard row, which carries JSON here, into a
 * ProfileMetadata. Empty or malformed text gives null instead of an exception, so callers must be
 * ready for null.
 */
using System.Text.Json;

namespace Ringfall.Client.Menus.Leaderboard;

/// <summary>Reads the cosmetics that other players publish in their profiles. Anything may stand there.</summary>
public static class ProfileExtensions
{
    public static ProfileMetadata? GetProfileMetadata(this LeaderboardData row) => GetProfileMetadata(row.AvatarUrl);

    public static ProfileMetadata? GetProfileMetadata(string? avatarUrl)
    {
        if (string.IsNullOrEmpty(avatarUrl))
        {
            Log.Error("Avatar URL is empty...");
            return null;
        }

        try
        {
            return avatarUrl.ParseJson<ProfileMetadata>();
        }
        catch (JsonException)
        {
            // Only JSON errors end here; other exceptions go on to the caller.
            Log.Error("Could not parse ProfileMetadata from AvatarUrl: " + avatarUrl);
            return null;
        }
    }
}
