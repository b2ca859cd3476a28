using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Ringfall.EndToEnd;

/// <summary>
/// The Linux package as a player uses it: unpacked into an empty folder and started with nothing of .NET on the PATH.
/// scripts/test makes the package first; run alone, the test makes one if there is none.
/// </summary>
[Collection(Programs.OnScreen)]
public class PackageTests
{
    [Fact]
    public async Task Linux_package_runs_without_the_sdk()
    {
        using var unpacked = new TempFolder();
        await Programs.Output("tar", "-xzf", await LinuxArchive(), "-C", unpacked.Path);
        var folder = Path.Combine(unpacked.Path, "Ringfall");
        foreach (var program in new[] { "Ringfall.Desktop", "Ringfall.Server" })
            Assert.True(CarriesItsRuntime(Path.Combine(folder, $"{program}.runtimeconfig.json")), $"{program} would look for an installed .NET.");
        var player = Bare(Path.Combine(unpacked.Path, "home"));

        using var game = Programs.Start(Path.Combine(folder, "Ringfall.Desktop"), ["--size", "800x450"], player);
        using var server = Programs.Start(Path.Combine(folder, "Ringfall.Server"),
            ["--listen", $"http://127.0.0.1:{FreePort()}", "--data", Path.Combine(unpacked.Path, "server")], player);
        var serverOutput = server.StandardOutput.ReadToEndAsync();
        var serverErrors = server.StandardError.ReadToEndAsync();
        var gameErrors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            await Programs.WaitForPicture(game, Path.Combine(unpacked.Path, "window.xwd"), 800, 450);
            if (game.HasExited)
                Assert.Fail($"The game ended: {await gameErrors}");

            Assert.Equal("""{"status":"ok"}""", await Health(server, serverOutput, serverErrors));
        }
        finally
        {
            game.Kill();
            server.Kill();
        }
    }

    /// <summary>A player's environment without .NET: a home of its own, the screen, and a PATH with nothing on it.</summary>
    static Dictionary<string, string> Bare(string home)
    {
        var empty = Directory.CreateDirectory(Path.Combine(home, "bin")).FullName;
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = empty, ["XDG_DATA_HOME"] = Path.Combine(home, "data") };
        foreach (var name in new[] { "DISPLAY", "XAUTHORITY" })
            if (Environment.GetEnvironmentVariable(name) is { } value)
                environment[name] = value;
        return environment;
    }

    static async Task<string> Health(Process server, Task<string> output, Task<string> errors)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var address = server.StartInfo.ArgumentList[1];
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (server.HasExited)
                Assert.Fail($"The server ended: {await output}{await errors}");
            try
            {
                return await http.GetStringAsync($"{address}/health");
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException && waited.Elapsed < Programs.Patience)
            {
                await Task.Delay(200);
            }
        }
    }

    /// <summary>
    /// A program that names frameworks to look for would still start here, from the machine's own .NET, whatever the PATH says.
    /// </summary>
    static bool CarriesItsRuntime(string runtimeConfig)
    {
        using var config = JsonDocument.Parse(File.ReadAllText(runtimeConfig));
        var options = config.RootElement.GetProperty("runtimeOptions");
        return options.TryGetProperty("includedFrameworks", out _) && !options.TryGetProperty("frameworks", out _);
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The package that scripts/test has just made, or one made now when there is none.</summary>
    static async Task<string> LinuxArchive()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Ringfall.slnx")))
            root = root.Parent;
        Assert.True(root is not null, "The tests run outside the repository, where no package can be made.");

        var packages = Path.Combine(root.FullName, "artifacts", "packages");
        if (Found() is not [])
            return Found()[0];

        using var packaging = Programs.Start("bash", [Path.Combine(root.FullName, "scripts", "package"), "linux-x64"]);
        var errors = packaging.StandardError.ReadToEndAsync();
        _ = packaging.StandardOutput.ReadToEndAsync();
        await packaging.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(10));
        Assert.True(packaging.ExitCode == 0, $"scripts/package linux-x64 failed: {await errors}");
        return Assert.Single(Found());

        string[] Found() => Directory.Exists(packages) ? Directory.GetFiles(packages, "ringfall-*-linux-x64.tar.gz") : [];
    }
}
