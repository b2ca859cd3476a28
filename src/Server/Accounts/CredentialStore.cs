using System.Security.Cryptography;
using System.Text;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Accounts;

/// <summary>The tables of what lets a player in: login ids and session tickets. Both are stored only as hashes.</summary>
static class CredentialStore
{
    const int SecretLength = 64;

    public static string NewSecret() => RandomNumberGenerator.GetHexString(SecretLength);

    extension(Transaction db)
    {
        public string? FindLoginOwner(string title, LoginIdentityProvider provider, string id) =>
            db.Text("SELECT account FROM logins WHERE title = $1 AND provider = $2 AND id_hash = $3", title, provider.ToString(), Hash(id));

        /// <summary>Replaces the account's earlier login of that provider.</summary>
        public void SetLogin(Account account, LoginIdentityProvider provider, string id)
        {
            db.Execute("DELETE FROM logins WHERE account = $1 AND provider = $2", account.Id, provider.ToString());
            db.Execute("INSERT INTO logins VALUES ($1, $2, $3, $4)", account.Title, provider.ToString(), Hash(id), account.Id);
        }

        public string IssueTicket(string accountId, DateTime now, DateTime expires)
        {
            var ticket = NewSecret();
            db.Execute("DELETE FROM tickets WHERE account = $1 AND expires <= $2", accountId, now);
            db.Execute("INSERT INTO tickets VALUES ($1, $2, $3)", Hash(ticket), accountId, expires);
            return ticket;
        }

        public string? FindTicketOwner(string? ticket, DateTime now) =>
            db.Text("SELECT account FROM tickets WHERE hash = $1 AND expires > $2", Hash(ticket ?? ""), now);
    }

    /// <summary>What a secret is known by wherever it is kept.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
