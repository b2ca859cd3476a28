using System.CommandLine;
using System.Diagnostics;
using Ringfall.Engine.Host.Window;
using Ringfall.Sim.Maps;

namespace Ringfall.Tools;

/// <summary>
/// Runs a developer's scene: in a window or, if a picture is asked for or there is no screen, without one. Without a window the
/// scene's figures are still printed.
/// </summary>
sealed class Workbench : IDisposable
{
    const int Width = 1600;
    const int Height = 900;
    const float SecondsBeforePicture = 0.75f;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly DirectoryInfo? throwaway;
    readonly FileInfo? picture;
    readonly WindowHost? window;
    readonly HeadlessHost? headless;

    /// <param name="profile">None for a throwaway one.</param>
    public Workbench(FileInfo? picture, string? profile = null)
    {
        this.picture = picture;
        profile ??= (throwaway = Directory.CreateTempSubdirectory("ringfall-tools")).FullName;
        if (picture is null)
            window = TryOpenWindow(profile);
        if (window is null)
            headless = new HeadlessHost(profile, Width, Height);
    }

    static IEnumerable<string> MapNames => SimulationAssets.Data.Maps.Select(layout => layout.Name);

    public static Option<FileInfo> PictureOption() =>
        new("--png") { Description = "Writes a picture, and opens no window.", HelpName = "FILE" };

    public static Option<string> MapOption() => new("--map") { Description = "The map's name.", DefaultValueFactory = _ => "island" };

    public static MapLayout LayoutOf(string map) => SimulationAssets.Data.Maps.FirstOrDefault(layout => layout.Name == map)
        ?? throw new InvalidDataException($"There is no map '{map}'. There are: {string.Join(", ", MapNames)}.");

    /// <summary>The game's tools report through its log.</summary>
    public static void PrintingLog(Action action)
    {
        static void Print(LogLevel _, string line) => Console.WriteLine(line);

        Log.Written += Print;
        try
        {
            action();
        }
        finally
        {
            Log.Written -= Print;
        }
    }

    public void Step()
    {
        window?.Step();
        headless?.Step();
    }

    /// <exception cref="TimeoutException"/>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain until {what}.");

            Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FrameSeconds));
            Step();
        }
    }

    /// <summary>Returns when the window is closed, or the picture is written.</summary>
    public void Present()
    {
        window?.Run();
        if (picture is null)
            return;

        headless?.Run(SecondsBeforePicture);
        using var display = Display.OpenHidden();
        display.Capture().SaveAsPng(picture.FullName);
        Report.Progress(picture.FullName);
    }

    static WindowHost? TryOpenWindow(string profile)
    {
        try
        {
            return new WindowHost(profile, "Ringfall tools", Width, Height);
        }
        catch (DisplayException missing)
        {
            Application.Stop(); // Lets go of the profile that the window took, for the headless host to take it again.
            Report.Progress($"{missing.Message}. Running without a window; --png writes a picture.");
            return null;
        }
    }

    public void Dispose()
    {
        window?.Dispose();
        headless?.Dispose();
        throwaway?.Delete(recursive: true);
    }
}
