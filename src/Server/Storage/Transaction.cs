using Microsoft.Data.Sqlite;

namespace Ringfall.Server.Storage;

/// <summary>Runs SQL inside the current request. Values are always parameters, written $1, $2 and so on.</summary>
sealed class Transaction(SqliteConnection connection) : IDisposable
{
    readonly Dictionary<string, SqliteCommand> prepared = [];
    long statementsRun;

    /// <summary>How many statements have run, which is what the database's one thread spends its time on.</summary>
    public long StatementsRun => Interlocked.Read(ref statementsRun);

    /// <summary>A transaction has begun and not ended, as after a commit that failed.</summary>
    public bool IsOpen => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object?> values) => Bind(sql, values).ExecuteNonQuery();

    public string? Text(string sql, params ReadOnlySpan<object?> values) => Bind(sql, values).ExecuteScalar() as string;

    /// <summary>The first column of the first row as it is stored, so that text comes back as its UTF-8 bytes; null for no row.</summary>
    public byte[]? Bytes(string sql, params ReadOnlySpan<object?> values)
    {
        using var reader = Bind(sql, values).ExecuteReader();
        return reader.Read() && !reader.IsDBNull(0) ? reader.GetFieldValue<byte[]>(0) : null;
    }

    public long Number(string sql, params ReadOnlySpan<object?> values) => Bind(sql, values).ExecuteScalar() as long? ?? 0;

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> values)
    {
        using var reader = Bind(sql, values).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));

        return rows;
    }

    public void Open() => connection.Open();

    /// <summary>Lets SQL call a function of ours, as a migration may need to.</summary>
    public void Define(string name, Func<string, string> function) => connection.CreateFunction(name, function, isDeterministic: true);

    public void Dispose() => connection.Dispose();

    SqliteCommand Bind(string sql, ReadOnlySpan<object?> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
            prepared[sql] = command = new SqliteCommand(sql, connection);

        Interlocked.Increment(ref statementsRun);
        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);

        return command;
    }
}
