namespace Ringfall.Engine.Host;

/// <summary>Copies the log to a file. The one before it is kept, whether this one began with a new run or because that was full.</summary>
sealed class LogFile : IDisposable
{
    const long MostBytes = 2 * 1024 * 1024;

    readonly string path;
    StreamWriter writer;

    public LogFile(string path)
    {
        this.path = path;
        writer = Begin();
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
    }

    StreamWriter Begin()
    {
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        return new StreamWriter(path) { AutoFlush = true };
    }

    void Write(LogLevel level, string message)
    {
        try
        {
            writer.WriteLine($"{Clock.UtcNow:HH:mm:ss.fff} {level,-7} {message}");
            if (writer.BaseStream.Position < MostBytes)
                return;

            writer.Dispose();
            writer = Begin();
        }
        catch (IOException)
        {
            // A full disk must not take the game down with its log.
            Log.Written -= Write;
        }
    }
}
