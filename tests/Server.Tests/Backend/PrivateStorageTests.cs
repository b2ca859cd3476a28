/*
 * Checks that the server keeps its data folder and files closed to other users, both when it
 * creates them and when it finds them with looser modes. One test starts the server twice on the
 * same folder and loosens every mode in between, so the second start has to tighten them again.
 */
using Ringfall.Online.Settings;
using Ringfall.Support;

namespace Ringfall.Server.Tests.Backend;

/// <summary>The database holds every player's data, so the other users of the machine may not read it.</summary>
public sealed class PrivateStorageTests
{
    /// <summary>
    /// These are modes 600 and 700; a folder needs the execute bit for its owner to enter it.
    /// </summary>
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    [Fact]
    public async Task The_folder_and_the_database_with_its_logs_are_the_owners_alone_also_when_they_were_made_before()
    {
        // Unix file modes are not supported on Windows.
        if (OperatingSystem.IsWindows())
            return;

        using var storage = new TempFolder();
        // This subfolder does not exist yet, so the server has to create it.
        var folder = Path.Combine(storage.Path, "server");
        await using (await GameServer.StartAsync(new ServerOptions(folder)))
            Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(folder));

        const UnixFileMode Loose = OwnerOnlyFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // Mode 751 for the folder, and 644 for its files.
        File.SetUnixFileMode(folder, OwnerOnlyFolder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        foreach (var file in Directory.GetFiles(folder))
            File.SetUnixFileMode(file, Loose);

        await using var server = await GameServer.StartAsync(new ServerOptions(folder));
        using var http = new HttpClient();
        // Joining writes to the database, so its log exists while the server is still running.
        await Player.JoinAsync(new(http, server.Url, BackendSettings.Load(), "ada"));

        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(folder));
        var files = Directory.GetFiles(folder);
        // Without this, the check of all files could pass with no log among them.
        Assert.Contains(files, file => file.EndsWith("-wal", StringComparison.Ordinal));
        Assert.All(files, file => Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(file)));
    }
}
