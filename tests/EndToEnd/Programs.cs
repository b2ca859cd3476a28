using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ringfall.EndToEnd;

/// <summary>Starts real programs, ours or the system's, and reads a window's pixels as a player would see them.</summary>
static class Programs
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Tests whose windows are read from the screen take turns: one window over another hides its pixels.</summary>
    public const string OnScreen = "On screen";

    /// <summary>One of ours from beside the tests, or a system program by name. Given an environment, it is all the program gets.</summary>
    public static Process Start(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var ours = Path.Combine(AppContext.BaseDirectory, program);
        var start = new ProcessStartInfo(File.Exists(ours) ? ours : program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (environment is not null)
        {
            start.Environment.Clear();
            foreach (var (name, value) in environment)
                start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    public static async Task<string> Output(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(Patience);
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {await errors}");
        return await output;
    }

    /// <summary>Waits for the program's visible window, then until it shows at least this many colours.</summary>
    public static async Task WaitForPicture(Process program, string dump, int width, int height, int colours = 200)
    {
        var found = await Output("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{program.Id}", "--name", "^Ringfall$");
        var window = found.Trim();
        var waited = Stopwatch.StartNew();
        while (await ColoursIn(window, dump, width, height) < colours)
            Assert.True(waited.Elapsed < Patience, "The window stayed blank.");
    }

    /// <summary>
    /// The id of a window of that title, once one is shown. A message box of the system's own carries no process id, and so is found
    /// by its title alone.
    /// </summary>
    public static async Task<string> WaitForWindow(string title)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var tree = await Output("xwininfo", "-root", "-tree");
            var line = tree.Split('\n').FirstOrDefault(line => line.Contains($"\"{title}\""));
            if (line?.Trim().Split(' ')[0] is { } id)
                return id;

            Assert.True(waited.Elapsed < Patience, $"No window \"{title}\" was shown.");
            await Task.Delay(100);
        }
    }

    /// <summary>The pixels are the end of a window dump, four bytes each. A window that is not mapped yet shows none.</summary>
    static async Task<int> ColoursIn(string window, string dump, int width, int height)
    {
        var pixelBytes = width * height * 4;

        using var xwd = Start("xwd", ["-silent", "-id", window, "-out", dump]);
        _ = xwd.StandardError.ReadToEndAsync();
        _ = xwd.StandardOutput.ReadToEndAsync();
        await xwd.WaitForExitAsync().WaitAsync(Patience);
        if (xwd.ExitCode != 0)
            return 0;

        var bytes = await File.ReadAllBytesAsync(dump);
        return bytes.Length < pixelBytes ? 0 : MemoryMarshal.Cast<byte, int>(bytes.AsSpan(^pixelBytes)).ToArray().Distinct().Count();
    }
}
