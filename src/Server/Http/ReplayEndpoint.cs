/*
 * Checks the request's code against the server's replay key before touching the database, then
 * hands Router the packets to serialize; a refusal is thrown, and Router turns it into the error
 * reply.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Ringfall.Online.Settings;
using Ringfall.Server.Accounts;

namespace Ringfall.Server.Http;

/// <summary>Lets a developer who has the replay key download a player's recordings.</summary>
static class ReplayEndpoint
{
    public static async Task<object?> AnswerAsync(Services services, HttpRequest request, string player, string type)
    {
        if (services.ReplayKey is not { } own)
        {
            throw Refusal.Forbidden(
                $"Recordings are not served until the server has a replay key of its own, in {BackendSettings.ReplayKeyVariable}.");
        }

        // The comparison's time does not tell how many leading bytes matched; a missing code
        // becomes empty text, not null.
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(own), Encoding.UTF8.GetBytes($"{request.Query["code"]}")))
            throw Refusal.Forbidden("The key is wrong.");

        var packets = await services.Database.RunAsync(db => PlayerData.ReadPublisherData(db, player, type + ":"));
        // Select is lazy, so this projection runs only as Router serializes the answer, outside
        // its catch.
        return packets.Select(packet => new { ID = packet.Key, Packet = packet.Value });
    }
}
