using Microsoft.Data.Sqlite;

namespace Ringfall.Tools.Backend;

/// <summary>
/// Fills a stopped server's database with copies of one account that has played, so that a benchmark meets tables and indexes of a
/// grown game: its accounts, logins, statistics and saved data, each copy with its own id, name, code and standing.
/// </summary>
static class AccountSeeding
{
    /// <summary>Trophy counts and the like spread over this range, so the leaderboards' index is not one long run of equal values.</summary>
    const int StatisticSpread = 5000;

    const string Copies = "WITH RECURSIVE copy(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM copy WHERE n < $count)";
    const string Suffix = "printf('-%07d', n)";

    static readonly string[] Statements =
    [
        $"""
        {Copies} INSERT INTO accounts (id, title, name_key, name_look, friend_code, state)
        SELECT id || {Suffix}, title, name_key || {Suffix}, name_look || {Suffix}, friend_code || {Suffix}, replace(state, id, id || {Suffix})
        FROM accounts, copy WHERE id = $template
        """,
        $"""
        {Copies} INSERT INTO logins (title, provider, id_hash, account)
        SELECT title, provider, id_hash || {Suffix}, account || {Suffix} FROM logins, copy WHERE account = $template
        """,
        $"""
        {Copies} INSERT INTO statistics (account, title, name, value, version)
        SELECT account || {Suffix}, title, name, value + abs(random() % {StatisticSpread}), version
        FROM statistics, copy WHERE account = $template
        """,
        $"""
        {Copies} INSERT INTO player_data (account, kind, key, value)
        SELECT account || {Suffix}, kind, key, value FROM player_data, copy WHERE account = $template
        """,
    ];

    /// <param name="folder">The server's storage, while no server has it open.</param>
    /// <param name="template">The id of the account that is copied.</param>
    public static void Copy(string folder, string template, int count)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "ringfall.db")};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        foreach (var statement in Statements)
        {
            using var command = new SqliteCommand(statement, connection, transaction);
            command.Parameters.AddWithValue("$count", count);
            command.Parameters.AddWithValue("$template", template);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }
}
