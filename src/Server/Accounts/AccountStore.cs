using System.Security.Cryptography;
using Ringfall.Server.Storage;

namespace Ringfall.Server.Accounts;

/// <summary>The table of accounts.</summary>
static class AccountStore
{
    const int IdLength = 16;
    const int FriendCodeLength = 10;
    const string UnambiguousCharacters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    extension(Transaction db)
    {
        public Account CreateAccount(string title, CountryCode country)
        {
            var account = new Account
            {
                Id = RandomNumberGenerator.GetHexString(IdLength),
                Title = title,
                FriendCode = RandomNumberGenerator.GetString(UnambiguousCharacters, FriendCodeLength),
                Country = country,
                DisplayName = Usernames.Invent(name => db.FindIdByName(title, name) is null),
            };
            db.Execute(
                "INSERT INTO accounts VALUES ($1, $2, $3, $4, $5, $6)",
                account.Id, title, NameKey(account.DisplayName), account.FriendCode, BackendJson.Serialize(account),
                NameLooks.Of(account.DisplayName));
            return account;
        }

        /// <remarks>Every request reads its player's account, so the state is read as the UTF-8 that it is stored in.</remarks>
        public Account LoadAccount(string id) =>
            (db.Bytes("SELECT state FROM accounts WHERE id = $1", id) is { } state ? BackendJson.Deserialize<Account>(state) : null)
            ?? throw new InvalidDataException($"The account {id} is missing.");

        /// <summary>Writes nothing for an account that is unchanged or has just been deleted.</summary>
        /// <remarks>The state is handed over in UTF-8 and stored as text, which SQL reads as JSON.</remarks>
        public void SaveAccount(Account account) => db.Execute(
            """
            UPDATE accounts SET name_key = $2, state = CAST($3 AS TEXT), name_look = $4
            WHERE id = $1 AND state <> CAST($3 AS TEXT)
            """,
            account.Id, NameKey(account.DisplayName), BackendJson.SerializeToUtf8(account), NameLooks.Of(account.DisplayName));

        public void DeleteAccount(string id) => db.Execute("DELETE FROM accounts WHERE id = $1", id);

        public bool HasAccount(string title, string? id) => db.Number("SELECT 1 FROM accounts WHERE id = $1 AND title = $2", id, title) > 0;

        /// <summary>Finds a player, other than <paramref name="except"/>, who has that name in any case, or one that looks the same.</summary>
        public string? FindIdByName(string title, string name, string? except = null) => db.Text(
            "SELECT id FROM accounts WHERE title = $1 AND (name_key = $2 OR name_look = $3) AND id IS NOT $4",
            title, NameKey(name), NameLooks.Of(name), except);

        public string? FindIdByFriendCode(string? code) => db.Text("SELECT id FROM accounts WHERE friend_code = $1", code);

        /// <returns>Whether a player has that id or name.</returns>
        public bool Ban(string player, DateTime? until)
        {
            var ids = db.Rows(row => row.GetString(0), "SELECT id FROM accounts WHERE id = $1 OR name_key = $2", player, NameKey(player));
            foreach (var account in ids.Select(db.LoadAccount))
            {
                account.Ban = new Ban(until);
                db.SaveAccount(account);
            }

            return ids.Count > 0;
        }
    }

    static string NameKey(string name) => name.ToUpperInvariant();
}
