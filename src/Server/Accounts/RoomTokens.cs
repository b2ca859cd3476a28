using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Ringfall.Server.Accounts;

/// <summary>
/// Signed tokens that open the room service. They are checked without the database, and a player may hold any number of them.
/// </summary>
sealed class RoomTokens(TimeProvider time, string? sharedKey)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromHours(24);

    // A lone server's room service dies with its process, so its key need not outlive that.
    readonly byte[] key = string.IsNullOrEmpty(sharedKey) ? RandomNumberGenerator.GetBytes(32) : Encoding.UTF8.GetBytes(sharedKey);

    public static PhotonAuthResponse Request(PlayerCall call, PhotonAuthRequest request)
    {
        Refusal.Unless(request.PhotonRealtimeAppId == call.Rules.Settings.RoomApplicationId, "Unknown room application.");
        var environment = call.Rules.FindEnvironment(call.Account.Title)?.Environment ?? throw Refusal.NotAuthenticated();
        var token = call.Services.RoomTokens.Issue($"{environment.ToString().ToLowerInvariant()}:{call.Account.Id}");
        return new PhotonAuthResponse(call.Rules.TitleData, token, call.Services.RoomPort);
    }

    /// <param name="username">The environment in lower case, a colon and the player id.</param>
    /// <returns>The player id, or null when the token is not this user's or has expired.</returns>
    public string? Verify(string username, string token)
    {
        var isValid = long.TryParse(token.Split('.')[0], CultureInfo.InvariantCulture, out var expires)
            && expires > time.GetUtcNow().ToUnixTimeSeconds()
            && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(Sign(username, expires)));
        return isValid ? username[(username.IndexOf(':') + 1)..] : null;
    }

    string Issue(string username) => Sign(username, (time.GetUtcNow() + Lifetime).ToUnixTimeSeconds());

    string Sign(string username, long expires) =>
        $"{expires}.{Convert.ToHexString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{expires}.{username}")))}";
}
