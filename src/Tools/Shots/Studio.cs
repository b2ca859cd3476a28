using Ringfall.Engine.Host.Window;

namespace Ringfall.Tools.Shots;

/// <summary>A headless game on a throwaway profile, and the real renderer to take its picture.</summary>
public sealed class Studio : IDisposable
{
    readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("ringfall-shots");
    readonly Display display = Display.OpenHidden();
    readonly string pathPrefix;
    readonly string wanted;

    /// <param name="wanted">Only shots whose names begin with this are saved.</param>
    public Studio(string pathPrefix, string wanted, int width, int height)
    {
        (this.pathPrefix, this.wanted) = (pathPrefix, wanted);
        Host = new HeadlessHost(profile.FullName, width, height);
    }

    public HeadlessHost Host { get; }

    /// <summary>Lets a set skip the set-up of a shot that was not asked for.</summary>
    public bool Wants(string shot) => shot.StartsWith(wanted, StringComparison.OrdinalIgnoreCase);

    /// <summary>Steps one more frame, and saves it.</summary>
    public void Save(string shot)
    {
        Host.Step();
        if (!Wants(shot))
            return;

        var path = $"{pathPrefix}-{shot}.png";
        display.Capture().SaveAsPng(path);
        Report.Progress($"{path} ({display.Statistics.DrawCalls} draw calls, {display.Statistics.SceneTriangles} triangles)");
    }

    public void SaveAfter(float seconds, string shot)
    {
        Host.Run(seconds);
        Save(shot);
    }

    public void Dispose()
    {
        Host.Dispose();
        display.Dispose();
        profile.Delete(recursive: true);
    }
}
