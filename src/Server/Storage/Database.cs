using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Ringfall.Server.Storage;

/// <summary>
/// The SQLite file, behind one thread that runs requests one after another, so that no two can spend the same coin.
/// </summary>
/// <remarks>
/// Requests that arrive together share one commit, each inside its own savepoint, and none is answered before that commit is on disk.
/// This is what keeps a flush per request from limiting the server.
/// </remarks>
sealed class Database : IDisposable
{
    public const string FileName = "ringfall.db";

    const int MaxRequestsPerCommit = 64;
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    readonly BlockingCollection<Job> waiting = [];
    readonly Transaction db;
    readonly Thread writer;
    long allocatedBytes;

    Database(Transaction db)
    {
        this.db = db;
        writer = new Thread(Work) { Name = "Database", IsBackground = true };
        writer.Start();
    }

    public static Database Open(string folder)
    {
        var path = Path.GetFullPath(Path.Combine(folder, FileName));
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        var db = new Transaction(connection);
        try
        {
            MakePrivateFolder(folder);
            if (File.Exists(path))
                CheckIntact(path);

            connection.Open();
            Schema.Prepare(db);
            MakePrivate(path);
            return new Database(db);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            db.Dispose();
            throw new ServerStartException($"Cannot use the database {path}, which is left as it is: {e.Message}", e);
        }
    }

    /// <summary>
    /// The folder and the database hold every player's data, so no other user of the machine may read them, even where the folder
    /// was made before with looser rights. On Windows a new folder takes its rights from its parent, which is left as it is.
    /// </summary>
    static void MakePrivateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, OwnerOnlyFolder);
        File.SetUnixFileMode(folder, OwnerOnlyFolder);
    }

    /// <summary>SQLite makes its logs with the rights of the database file, so they follow once it has its own.</summary>
    static void MakePrivate(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        foreach (var file in new[] { path, path + "-wal", path + "-shm" }.Where(File.Exists))
            File.SetUnixFileMode(file, OwnerOnlyFile);
    }

    /// <summary>
    /// Only a missing file makes a new database. SQLite would take an empty one for a new one, and would find a damaged page only when a
    /// request reads it, so that the players whose rows it held could no longer log in.
    /// </summary>
    /// <remarks>
    /// Read-only, so that nothing in a file that we refuse is changed, not even by folding its log back in. Such a reader leaves behind
    /// the empty log files that it had to make, so those are cleared away.
    /// </remarks>
    static void CheckIntact(string path)
    {
        if (new FileInfo(path).Length == 0)
            throw new InvalidDataException("It is empty. A new database is made only where there is none, so move or delete it first.");

        string[] logs = [path + "-wal", path + "-shm"];
        var madeLogs = logs.Where(log => !File.Exists(log)).ToList();
        List<string> problems;
        var readOnly = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using (var check = new Transaction(new SqliteConnection(readOnly.ToString())))
        {
            check.Open();
            problems = check.Rows(row => row.GetString(0), "PRAGMA quick_check(3)");
        }

        madeLogs.ForEach(File.Delete);
        if (problems is not ["ok"])
            throw new InvalidDataException($"It is damaged ({string.Join("; ", problems)}). Restore it from a backup.");
    }

    /// <inheritdoc cref="Transaction.StatementsRun"/>
    public long StatementsRun => db.StatementsRun;

    /// <summary>What the database's one thread has allocated, up to its last commit: a measure of the work that requests give it.</summary>
    public long AllocatedBytes => Volatile.Read(ref allocatedBytes);

    /// <summary>Completes once the work's changes are durable. If it throws, they are undone and the task fails alike.</summary>
    public async Task<T> RunAsync<T>(Func<Transaction, T> work)
    {
        var result = default(T);
        var job = new Job(transaction => result = work(transaction));
        waiting.Add(job);
        await job.Done.Task.ConfigureAwait(false);
        return result!; // The work ran, or awaiting it would have thrown.
    }

    public void Dispose()
    {
        waiting.CompleteAdding();
        writer.Join();
        db.Dispose();
    }

    void Work()
    {
        foreach (var first in waiting.GetConsumingEnumerable())
        {
            List<Job> batch = [first];
            while (batch.Count < MaxRequestsPerCommit && waiting.TryTake(out var next))
                batch.Add(next);

            Commit(batch);
            Volatile.Write(ref allocatedBytes, GC.GetAllocatedBytesForCurrentThread());
            batch.ForEach(job => job.Answer());
        }
    }

    void Commit(List<Job> batch)
    {
        try
        {
            if (db.IsOpen)
                db.Execute("ROLLBACK");

            db.Execute("BEGIN IMMEDIATE");
            batch.ForEach(RunAlone);
            db.Execute("COMMIT");
        }
        catch (SqliteException e)
        {
            batch.ForEach(job => job.Failure = e);
        }
    }

    void RunAlone(Job job)
    {
        db.Execute("SAVEPOINT request");
        try
        {
            job.Work(db);
        }
        catch (Exception e)
        {
            job.Failure = e;
            db.Execute("ROLLBACK TO request");
        }

        db.Execute("RELEASE request");
    }

    sealed record Job(Action<Transaction> Work)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Exception? Failure { get; set; }

        public void Answer()
        {
            if (Failure is null)
                Done.SetResult();
            else
                Done.SetException(Failure);
        }
    }
}
