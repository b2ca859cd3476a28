namespace Ringfall.Engine.Host;

/// <summary>A player's folder, held by one instance at a time, with its log file and its device id.</summary>
sealed class Profile : IDisposable
{
    readonly FileStream claim;
    readonly LogFile log;

    public Profile(string folder)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        try
        {
            // The system drops this lock with the process, so a crash never leaves the profile stuck.
            claim = new FileStream(Path.Combine(Folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e)
        {
            throw new ProfileInUseException(Folder, e);
        }

        log = new LogFile(Path.Combine(Folder, "game.log"));
        DeviceId = ReadOrMakeDeviceId(Path.Combine(Folder, "device-id"));
    }

    public string Folder { get; }

    public string DeviceId { get; }

    public void Dispose()
    {
        log.Dispose();
        claim.Dispose();
    }

    static string ReadOrMakeDeviceId(string path)
    {
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        var id = Guid.NewGuid().ToString("N");
        PrivateFile.Replace(path, id);
        return id;
    }
}
