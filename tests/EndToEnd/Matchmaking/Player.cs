namespace Ringfall.EndToEnd.Matchmaking;

/// <summary>One copy of the game at a <see cref="SharedServer"/>. What it is given to do runs inside that copy.</summary>
sealed class Player : IDisposable
{
    readonly Isolated.Copy copy = new();
    readonly object? driver;

    public Player(string profile, Uri? server, Action<Player, TimeSpan> onStepping)
    {
        Action<TimeSpan> stepping = frame => onStepping(this, frame);
        driver = copy.Invoke(Start, profile, server, stepping);
        AcceptedCalls = Get(_ => RecordAcceptedCalls());
        Step = Get<Action>(game => game.Host.Step);
    }

    public Action Step { get; }

    /// <summary>The backend's functions that have answered this player, in order.</summary>
    public IReadOnlyList<string> AcceptedCalls { get; }

    public string Id => Get(_ => PlayFabHelper.Instance.Data.GetPlayfabId() ?? "");

    public string? RoomName => Get(game => game.Room?.Name);

    public IReadOnlyList<string> Faults => Get(_ => Log.Faults);

    public void Do(Action<GameDriver> action) => copy.Invoke(action, driver);

    public T Get<T>(Func<GameDriver, T> query) => (T)copy.Invoke(query, driver)!; // The query returned a T.

    public void Dispose() => Do(game => game.Dispose());

    static List<string> RecordAcceptedCalls()
    {
        List<string> names = [];
        PlayFabHelper.OnExecuteFunctionResult += result => names.AddRange(result.Success ? [result.Name] : []);
        return names;
    }

    static GameDriver Start(string profile, Uri server, Action<TimeSpan> stepping)
    {
        var game = new GameDriver(profile, server) { MostSpeed = float.PositiveInfinity };
        game.Host.Stepping += stepping;
        return game;
    }
}
