using System.Diagnostics;

namespace Ringfall.Tools.Timing;

/// <summary>
/// Starts the real game in a window, as a player would, and times how long it takes to draw and to become playable: once on a fresh
/// profile, which ends at the guide's first line, and once on a profile that has played, which ends at a play screen that answers a click.
/// </summary>
sealed class StartBench : Command
{
    const string Game = "Ringfall.Desktop";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public StartBench() : base("start", "Measures how long the game takes to show its first frame and to become playable.") =>
        SetAction(_ => Run());

    static int Run()
    {
        using var fresh = new TempProfile();
        using var returning = new TempProfile();
        try
        {
            var firstStart = Launch(fresh.Path, "guide");
            PlayedBefore(returning.Path);
            var again = Launch(returning.Path, "playable");
            Report.Result(new
            {
                firstFrameMs = again.FirstFrameMs,
                playableMs = again.ReadyMs,
                firstStartFirstFrameMs = firstStart.FirstFrameMs,
                firstStartPlayableMs = firstStart.ReadyMs,
            });
            return 0;
        }
        catch (Exception e) when (e is IOException or TimeoutException)
        {
            return Report.Failure(e.Message);
        }
    }

    /// <summary>A player who has been through the guide and a first match, and whose account the built-in server keeps.</summary>
    static void PlayedBefore(string profile)
    {
        using var game = new GameDriver(profile);
        game.SkipToPlayScreen();
        SaveManager.Instance.Save();
    }

    /// <exception cref="TimeoutException"/>
    static (double FirstFrameMs, double ReadyMs) Launch(string profile, string awaited)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, Game)) { RedirectStandardOutput = true };
        foreach (var argument in (string[])["--profile", profile, "--report-start"])
            start.ArgumentList.Add(argument);

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new IOException($"{start.FileName} did not start.");
        double? firstFrameMs = null;
        while (game.StandardOutput.ReadLineAsync() is var reading && reading.Wait(Patience) && reading.Result is { } line)
        {
            var at = Math.Round(clock.Elapsed.TotalMilliseconds);
            if (line == "first-frame")
                firstFrameMs = at;
            else if (line is "playable" or "guide")
                return line == awaited && firstFrameMs is { } drawn ? Finish(game, (drawn, at)) : throw Unexpected(game, line, awaited);
        }

        throw Unexpected(game, "nothing", awaited);
    }

    static (double, double) Finish(Process game, (double, double) marks)
    {
        if (!game.WaitForExit(Patience))
            game.Kill();

        return marks;
    }

    static TimeoutException Unexpected(Process game, string seen, string awaited)
    {
        if (!game.HasExited)
            game.Kill();

        return new TimeoutException($"The game reported {seen} where {awaited} was awaited, within {Patience.TotalSeconds} s.");
    }

    sealed class TempProfile : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ringfall-start");

        public string Path => folder.FullName;

        public void Dispose() => folder.Delete(recursive: true);
    }
}
