namespace Ringfall.EndToEnd;

/// <summary>A game on a fresh profile, in which nothing may throw or be missing.</summary>
static class NewPlayer
{
    public static void Plays(Action<GameDriver> script)
    {
        using var profile = new TempFolder();
        using var game = new GameDriver(profile.Path);
        script(game);
        Assert.Empty(Log.Faults);
        Assert.Empty(Log.MissingContent);
    }
}
