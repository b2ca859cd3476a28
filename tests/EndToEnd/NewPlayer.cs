namespace Ringfall.EndToEnd;

/// <summary>A game on a fresh profile, in which nothing may throw or be missing.</summary>
static class NewPlayer
{
    /// <param name="profile">A folder that outlives the game; a fresh one otherwise.</param>
    public static void Plays(Action<GameDriver> script, int width = 1920, int height = 1080, string? profile = null, Uri? server = null)
    {
        using var fresh = new TempFolder();
        using var game = new GameDriver(profile ?? fresh.Path, server, width, height);
        script(game);
        Assert.Empty(Log.Faults);
        Assert.Empty(Log.MissingContent);
    }
}
