namespace Ringfall.EndToEnd;

/// <summary>A game on a fresh profile, in which nothing may throw or be missing.</summary>
static class NewPlayer
{
    public static void Plays(Action<GameDriver> script, int width = 1920, int height = 1080)
    {
        using var profile = new TempFolder();
        using var game = new GameDriver(profile.Path, width: width, height: height);
        script(game);
        Assert.Empty(Log.Faults);
        Assert.Empty(Log.MissingContent);
    }
}
