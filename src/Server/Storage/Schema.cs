using Ringfall.Server.Accounts;

namespace Ringfall.Server.Storage;

/// <summary>The database's tables. To change them, append a migration: a file's version is the number that it has had.</summary>
static class Schema
{
    static readonly string[] Migrations =
    [
        """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY, title TEXT NOT NULL, name_key TEXT NOT NULL, friend_code TEXT NOT NULL UNIQUE, state TEXT NOT NULL,
            UNIQUE (title, name_key));
        CREATE TABLE logins (
            title TEXT NOT NULL, provider TEXT NOT NULL, id_hash TEXT NOT NULL,
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, PRIMARY KEY (title, provider, id_hash));
        CREATE TABLE tickets (hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, expires TEXT NOT NULL);
        CREATE TABLE player_data (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, kind TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL,
            PRIMARY KEY (account, kind, key));
        CREATE TABLE statistics (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, title TEXT NOT NULL, name TEXT NOT NULL,
            value INTEGER NOT NULL, version INTEGER NOT NULL, PRIMARY KEY (account, name));
        CREATE TABLE friends (
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, friend TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (account, friend));
        CREATE TABLE notifications (
            recipient TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, id TEXT NOT NULL, expires TEXT NOT NULL, body TEXT NOT NULL,
            PRIMARY KEY (recipient, id));

        CREATE INDEX logins_by_account ON logins (account);
        CREATE INDEX tickets_by_account ON tickets (account, expires);
        CREATE INDEX friends_by_friend ON friends (friend);
        CREATE INDEX leaderboards ON statistics (title, name, value DESC);
        """,
        """
        ALTER TABLE accounts ADD COLUMN name_look TEXT NOT NULL DEFAULT '';
        UPDATE accounts SET name_look = name_look(state ->> 'DisplayName');
        CREATE INDEX accounts_by_look ON accounts (title, name_look);
        """,
        """
        CREATE TABLE seats (
            match_id TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, began INTEGER NOT NULL,
            ended INTEGER, is_paid INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX seats_by_account ON seats (account, ended);
        CREATE INDEX seats_by_start ON seats (began);
        """,
        """
        UPDATE accounts SET name_look = name_look(state ->> 'DisplayName');
        """,
        """
        ALTER TABLE seats ADD COLUMN held INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE seats ADD COLUMN since INTEGER;
        ALTER TABLE seats ADD COLUMN is_left INTEGER NOT NULL DEFAULT 0;
        UPDATE seats SET held = coalesce(ended - began, 0), since = CASE WHEN ended IS NULL THEN began END, is_left = ended IS NOT NULL;
        DROP INDEX seats_by_account;
        ALTER TABLE seats DROP COLUMN ended;
        CREATE INDEX seats_by_account ON seats (account, since);
        """,
        """
        CREATE TABLE made_with (what TEXT PRIMARY KEY, version TEXT NOT NULL);
        """,
    ];

    /// <summary>Brings the file up to date, having first made sure that it is ours to write to.</summary>
    public static void Prepare(Transaction db)
    {
        var version = (int)db.Number("PRAGMA user_version");
        if (version > Migrations.Length)
            throw new InvalidDataException($"It has version {version}, and this server knows only up to {Migrations.Length}.");

        if (version <= 0 && db.Number("SELECT count(*) FROM sqlite_schema") > 0)
            throw new InvalidDataException("It holds another program's tables.");

        // A batch's savepoints keep the pages that they change in a journal of their own, which would otherwise spill to a temporary
        // file, made and deleted for nearly every commit. It is never needed after a crash, so memory does as well.
        db.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA temp_store = MEMORY");
        db.Define("name_look", NameLooks.Of);
        for (; version < Migrations.Length; version++)
            db.Execute($"BEGIN; {Migrations[version]} PRAGMA user_version = {version + 1}; COMMIT");

        LookAtNamesAgainIfLooksChanged(db);
    }

    /// <summary>
    /// Names are found by their stored look, so looks that were made by another way of looking are made again: otherwise a name stored
    /// before a look-alike was known could be taken again by its twin.
    /// </summary>
    static void LookAtNamesAgainIfLooksChanged(Transaction db)
    {
        if (db.Text("SELECT version FROM made_with WHERE what = 'name_look'") == NameLooks.Version)
            return;

        db.Execute(
            """
            BEGIN;
            UPDATE accounts SET name_look = name_look(state ->> 'DisplayName');
            INSERT OR REPLACE INTO made_with VALUES ('name_look', $1);
            COMMIT
            """,
            NameLooks.Version);
    }
}
