using System.Diagnostics;
using Ringfall.Client.Menus.BattlePass;
using Ringfall.Client.Menus.Play;
using Ringfall.Client.Menus.Settings;
using Ringfall.Client.Menus.Shop;
using Ringfall.Content;
using Ringfall.Content.Models;
using Ringfall.Engine.Host.Window;

namespace Ringfall.Tools.Timing;

/// <summary>Opens every screen of the menu and every popup that needs nothing chosen first, in a real window, and measures the frames.</summary>
sealed class MenusBench : Command
{
    const int Width = 1280;
    const int Height = 720;

    /// <summary>Long enough for a screen to slide in, load its pictures and settle.</summary>
    const float SecondsOnEach = 1.5f;

    const float PreparingSeconds = 30;

    static readonly string[] Screens =
    [
        MenuStates.Shop, MenuStates.Loadout, MenuStates.Quests, MenuStates.BattlePass, MenuStates.XpRoad, MenuStates.Leaderboard,
        MenuStates.Profile, MenuStates.News, MenuStates.ComingSoon, MenuStates.Settings, MenuStates.Controls, MenuStates.Party,
        MenuStates.Play,
    ];

    static readonly string[] Popups =
    [
        LanguageChangePopup.Address, RegionChangePopup.Address, GraphicsPopup.Address, NameChangePopup.Address, DeleteAccountPopup.Address,
        UpdatePopupHelper.Address, RatePopupHelper.Address, PlayViewController.OutdatedPopup, ShopViewController.FreeBoxPopup,
        PremiumPassPopup.Address, PopupManager.WaitPopup,
    ];

    public MenusBench()
        : base("menus", "Measures the frames of the menu's screens and popups in a window, each opened in turn.") => SetAction(_ => Run());

    static int Run()
    {
        var profile = Directory.CreateTempSubdirectory("ringfall-bench");
        try
        {
            using var display = Display.Open("Ringfall", Width, Height);
            using var game = new GameDriver(profile.FullName, width: Width, height: Height);
            display.WaitsForRefresh = false;
            RingfallGame.WarmUpAsync().Wait();
            ModelCatalog.PaintSkinColorsAhead();
            Image.PaintsInBackground = true;

            // The title card and the guide are drawn as the game draws them, so that what their frames upload and compile is not
            // counted against the play screen, which the game never shows first.
            void DrawLastFrame(TimeSpan _) => display.Present();
            game.Host.Stepping += DrawLastFrame;
            game.SkipToPlayScreen();
            game.Host.Stepping -= DrawLastFrame;

            // As a player who looks at the play screen for a moment, while the menu gets its screens ready.
            var frames = new FrameSampler(game, display);
            var preparing = Stopwatch.StartNew();
            frames.RunUntil(() => Scene.Find<ScreenPreparer>() is { IsDone: true }, PreparingSeconds);
            var prepared = (preparing.Elapsed.TotalSeconds, frames.Samples.ToList());
            frames.Run(SecondsOnEach);
            frames.Samples.Clear();
            var (slowest, slowestMs) = ("", 0.0);
            foreach (var (name, open) in Openings())
            {
                var before = frames.Samples.Count;
                open(frames);
                var worst = frames.Samples[before..].Max(sample => sample.CpuMs);
                Report.Progress($"{name}: slowest frame {worst:F1} ms");
                if (worst > slowestMs)
                    (slowest, slowestMs) = (name, worst);
            }

            Summarize(frames.Samples, slowest, prepared);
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

    static IEnumerable<(string Name, Action<FrameSampler> Open)> Openings()
    {
        foreach (var screen in Screens)
        {
            yield return (screen, frames =>
            {
                MenuStateManager.Instance.OpenState(screen);
                frames.RunUntil(() => MenuStateManager.Current is { opening: false } && MenuStateManager.Current.GetCurrentState() == screen, 10);
                frames.Run(SecondsOnEach);
            }
            );
        }

        foreach (var popup in Popups)
        {
            yield return (popup, frames =>
            {
                PopupManager.Instance.OpenPopup(popup);
                frames.Run(SecondsOnEach);
                PopupManager.Instance.ClosePopup(popup);
                frames.RunUntil(() => !PopupManager.Instance.AnyPopupActive(), 10);
            }
            );
        }
    }

    /// <param name="preparing">
    /// How long the menu took to build and paint its screens ahead, on the clock, and the frames meanwhile, which the player sees on
    /// the play screen.
    /// </param>
    static void Summarize(List<FrameSample> samples, string slowest, (double Seconds, List<FrameSample> Frames) preparing) => Report.Result(new
    {
        frames = samples.Count,
        cpuMedianMs = samples.Select(sample => sample.CpuMs).Percentile(0.5),
        cpuP99Ms = samples.Select(sample => sample.CpuMs).Percentile(0.99),
        cpuMaxMs = Math.Round(samples.Max(sample => sample.CpuMs), 4),
        stepThreadCpuP99Ms = samples.Select(sample => sample.StepThreadCpuMs).Percentile(0.99),
        stepThreadCpuMaxMs = Math.Round(samples.Max(sample => sample.StepThreadCpuMs), 4),
        slowest,
        slowestFrames = SlowFrames.Describe(samples),
        peakMemoryMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
        preparingSeconds = Math.Round(preparing.Seconds, 2),
        preparingCpuMaxMs = Math.Round(preparing.Frames.Select(sample => sample.CpuMs).DefaultIfEmpty().Max(), 2),
        preparingSlowestFrames = SlowFrames.Describe(preparing.Frames),
    });
}
