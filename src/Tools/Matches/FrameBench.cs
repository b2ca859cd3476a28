/*
 * Measures how long the game's frames take in a real window. Run opens the display and the driver,
 * puts the graphics mode in force, runs the menus' input once and passes a QuickMatch and a
 * FrameSampler to Play. Play steps the sampler through the glide and then the fight, while Brawl
 * renews the held input once a second. The samples pile up in the sampler and return to Run, which
 * drops the warm-up and has Summarize print the rest as one result.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Ringfall.Tools.Timing;
using Ringfall.Client.Menus.Settings;
using Ringfall.Content;
using Ringfall.Engine.Host.Window;

namespace Ringfall.Tools.Matches;

/// <summary>
/// Plays a match of twenty in a real window, a sixtieth of a second to the frame and as fast as frames go, and measures each.
/// </summary>
sealed class FrameBench : Command
{
    const int Width = 1280;
    const int Height = 720;
    const int FramesPerSecond = 60;
    const int BotsInBrawl = 5;

    /// <summary>The first frames pay for compiling code and shaders.</summary>
    const int WarmUpFrames = 60;

    /// <summary>
    /// Brawl holds one key for a second, chosen by second % 4: second 0 holds D, second 3 holds W
    /// and second 5 holds S again.
    /// </summary>
    static readonly Key[] Lap = [Key.D, Key.S, Key.A, Key.W];

    readonly Option<string> quality =
        new("--quality") { Description = "A graphics mode, such as VERY_LOW.", DefaultValueFactory = _ => "HIGH" };
    readonly Option<bool> traceCollections =
        new("--trace-collections") { Description = "Lists the match's collections, their pauses, and who allocated." };
    readonly Option<int> seconds =
        new("--seconds") { Description = "How long the fight after the glide lasts.", DefaultValueFactory = _ => 20 };

    public FrameBench()
        : base("frame", "Measures the frames of a match in a window.")
    {
        Add(quality);
        Add(seconds);
        Add(traceCollections);
        SetAction(line => Run(line.GetRequiredValue(quality), line.GetValue(seconds), line.GetValue(traceCollections)));
    }

    static int Run(string quality, int seconds, bool traceCollections)
    {
        // The game gets a fresh profile directory, so the quality set below lands there. The
        // display and the driver are disposed when the try block is left, before the finally block
        // deletes the directory.
        var profile = Directory.CreateTempSubdirectory("ringfall-bench");
        try
        {
            using var display = Display.Open("Ringfall", Width, Height);
            using var game = new GameDriver(profile.FullName, width: Width, height: Height);
            // Waiting for the monitor would hold each frame to its refresh rate and hide what the
            // frame really costs.
            display.WaitsForRefresh = false;
            Preferences.SetString(SettingKeys.QualityMode, quality);
            QualityWatch.IsWatching = false;

            // A player spends this time in the menus.
            RingfallGame.WarmUpAsync().Wait();
            HandleInMenus(game);
            var match = new QuickMatch(game);
            // A name that did not become the current mode ends the run before a frame is sampled;
            // having no current mode at all compares as null and ends it too.
            if (QualityManager.GetCurrentQualityMode()?.Mode != quality)
                return Report.Failure($"There is no graphics mode '{quality}'.");

            var frames = new FrameSampler(game, display);
            // The trace asks for the sample count through a callback, because the count grows
            // while it listens. Without the option it is null, and using then disposes nothing.
            using var trace = traceCollections ? new CollectionTrace(() => frames.Samples.Count, WarmUpFrames) : null;
            var samples = Play(match, frames, seconds);
            if (trace is not null)
                Report.Progress(JsonSerializer.Serialize(trace.Describe(), JsonSerializerOptions.Web));

            // The glide's frames are samples too, so the warm-up is normally cut from the glide
            // and not from the fight. More than 60 samples are needed, as the maximum and average
            // of an empty list throw.
            Summarize(quality, samples[WarmUpFrames..]);
            // The figures are printed even after a fault; only the exit code and the message tell
            // that a callback threw.
            return Log.Faults.Count == 0 ? 0 : Report.Failure($"A callback threw: {Log.Faults[0]}");
        }
        catch (DisplayException e)
        {
            return Report.Failure(e.Message);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A player has moved the pointer and pressed keys before the first match, which compiles the game's handling of input; else the
    /// first frame of the brawl would pay for it.
    /// </summary>
    static void HandleInMenus(GameDriver game)
    {
        InputQueue.MouseMove(new Vector2(Width, Height) / 2);
        InputQueue.KeyDown(Lap[0]);
        InputQueue.MouseDown(MouseButton.Right);
        // One frame has to pass with the keys down and another after their release, so that both
        // ways of handling them run.
        game.Host.Step();
        InputQueue.KeyUp(Lap[0]);
        InputQueue.MouseUp(MouseButton.Right);
        // Nothing may stay held, or it would steer the player when the match starts.
        InputQueue.ReleaseAll();
        game.Host.Step();
    }

    static List<FrameSample> Play(QuickMatch match, FrameSampler frames, int seconds)
    {
        while (!match.HasLanded)
            frames.Step();

        match.Teleport(match.Me, -3, 0);
        match.Drop("WEAPON_SMG_LARGE", -3, 0);
        for (var second = 0; second < seconds; second++)
        {
            Report.Progress($"{second} of {seconds} s");
            Brawl(match, second);
            for (var frame = 0; frame < FramesPerSecond; frame++)
            {
                // The reference writes into the frame's own component; a plain local would refill
                // only a copy. Refilling before every step keeps the player in the fight to its
                // end.
                ref var health = ref match.Frame.Get<HealthController>(match.Me);
                health.Health = health.MaxHealth;
                frames.Step();
            }
        }

        return frames.Samples;
    }

    /// <summary>Runs laps of the village square, the busiest place on the island, firing at a handful of armed bots.</summary>
    static void Brawl(QuickMatch match, int second)
    {
        // Last second's key has to go first, or two directions would be held at once.
        InputQueue.ReleaseAll();
        InputQueue.KeyDown(Lap[second % Lap.Length]);
        match.PointAt(match.GroundAt(0, 4));
        InputQueue.MouseDown();

        // The test of the second belongs to the loop's condition, so the bots are placed and armed
        // once, in second 0, and later calls skip the loop.
        for (var i = 0; second == 0 && i < BotsInBrawl; i++)
        {
            // Indices 0 to 4 give x = -6, -3, 0, 3 and 6, a row centred on the point that the
            // player aims towards.
            var (bot, x) = (match.Bot(i), i * 3 - 6);
            if (!match.Frame.Exists(bot))
                continue;

            match.Teleport(bot, x, 3);
            match.Drop("WEAPON_AK", x, 3);
        }
    }

    /// <summary>
    /// The rate is one over the mean frame time, not the mean of the rates: frames of 0.01 and 0.03
    /// s give 50, not 67. Shifting by 20 bits turns bytes into units of 1,048,576.
    /// </summary>
    static void Summarize(string quality, List<FrameSample> samples) => Report.Result(new
    {
        quality,
        cpuMedianMs = samples.Select(sample => sample.CpuMs).Percentile(0.5),
        cpuP99Ms = samples.Select(sample => sample.CpuMs).Percentile(0.99),
        cpuMaxMs = Math.Round(samples.Max(sample => sample.CpuMs), 4),
        stepThreadCpuMedianMs = samples.Select(sample => sample.StepThreadCpuMs).Percentile(0.5),
        stepThreadCpuP99Ms = samples.Select(sample => sample.StepThreadCpuMs).Percentile(0.99),
        stepThreadCpuMaxMs = Math.Round(samples.Max(sample => sample.StepThreadCpuMs), 4),
        drawCallsMax = samples.Max(sample => sample.DrawCalls),
        trianglesMax = samples.Max(sample => sample.Triangles),
        bytesPerFrameMedian = samples.Select(sample => (double)sample.Bytes).Percentile(0.5),
        peakMemoryMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
        fps = Math.Round(1 / samples.Average(sample => sample.Seconds), 1),
        presentMedianMs = samples.Select(sample => sample.PresentMs).Percentile(0.5),
        presentThreadCpuMedianMs = samples.Select(sample => sample.PresentThreadCpuMs).Percentile(0.5),
        processCpuPerFrameMs = Math.Round(samples.Average(sample => sample.Runtime.ProcessCpuMs), 1),
        slowestFrames = SlowFrames.Describe(samples),
    });
}
