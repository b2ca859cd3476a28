namespace Ringfall.Client.Tests;

/// <summary>A running engine with nothing in its scene, on a throwaway profile. Make it inside <see cref="Isolated"/>.</summary>
sealed class EmptyGame : IDisposable
{
    readonly TempFolder profile = new();

    public EmptyGame() => Host = new HeadlessHost(profile.Path);

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        profile.Dispose();
    }
}
