namespace Ringfall.EndToEnd.Match;

/// <summary>A fresh game whose player stands on the village square of a local match, with peaceful bots far away.</summary>
sealed class InMatch : IDisposable
{
    readonly TempFolder profile = new();

    public InMatch(int respawns = 0, GameMode mode = GameMode.ROYALE_SOLO)
    {
        Game = new GameDriver(profile.Path);
        Match = Enter(respawns, mode);
    }

    public GameDriver Game { get; }
    public QuickMatch Match { get; }

    public QuickMatch Enter(int respawns = 0, GameMode mode = GameMode.ROYALE_SOLO)
    {
        var match = new QuickMatch(Game, bots: 3, mode, respawns).PacifyBots().Land();
        match.Teleport(match.Me, 0, 0);
        Game.Run(0.5f);
        return match;
    }

    public void Dispose()
    {
        Game.Dispose();
        profile.Dispose();
        Assert.Empty(Log.Faults);
    }
}
