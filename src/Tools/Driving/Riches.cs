using Microsoft.Data.Sqlite;

namespace Ringfall.Tools.Driving;

/// <summary>Gives the built-in server's players things that they have not earned, by writing to its database.</summary>
public static class Riches
{
    /// <summary>Sets how much of each currency or item is held, and waits until the game knows.</summary>
    public static void Hold(this GameDriver game, params IEnumerable<(string Id, int Amount)> holdings) =>
        game.Edit(holdings.Select(holding => ($"$.Holdings.{holding.Id}.Amount", holding.Amount)));

    /// <summary>Sets numbers in every account by their JSON paths, and waits until the game knows.</summary>
    public static void Edit(this GameDriver game, params IEnumerable<(string Path, int Amount)> changes)
    {
        game.WaitForQuiet();
        var file = Path.Combine(Application.ProfileFolder, "server", "ringfall.db");
        using var database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        database.Open();
        foreach (var (path, amount) in changes)
        {
            using var update = new SqliteCommand("UPDATE accounts SET state = json_set(state, $path, $amount)", database);
            update.Parameters.AddWithValue("$path", path);
            update.Parameters.AddWithValue("$amount", amount);
            update.ExecuteNonQuery();
        }

        var isKnown = false;
        PlayFabHelper.Instance.InitEconomy(PlayFabHelper.Instance.OnInventoryResponseWithAction(_ => isKnown = true));
        game.WaitUntil(() => isKnown);
    }
}
