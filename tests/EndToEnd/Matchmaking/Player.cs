namespace Ringfall.EndToEnd.Matchmaking;

/// <summary>One copy of the game at a <see cref="SharedServer"/>. What it is given to do runs inside that copy.</summary>
sealed class Player : IDisposable
{
    readonly Isolated.Copy copy = new();
    readonly object? driver;

    /// <param name="onStepping">Hears each frame that this copy takes, and whether it is waiting for the backend's answer.</param>
    public Player(string profile, Uri? server, Action<Player, TimeSpan, bool> onStepping)
    {
        Action<TimeSpan, bool> stepping = (frame, isAwaitingAnswer) => onStepping(this, frame, isAwaitingAnswer);
        driver = copy.Invoke(Start, profile, server, stepping);
        AcceptedCalls = Get(_ => RecordAcceptedCalls());
        RoomLog = Get(_ => RecordRoomLog());
        Step = Get<Action>(game => game.Host.Step);
    }

    public Action Step { get; }

    /// <summary>The backend's functions that have answered this player, in order.</summary>
    public IReadOnlyList<string> AcceptedCalls { get; }

    public string Id => Get(_ => PlayFabHelper.Instance.Data.GetPlayfabId() ?? "");

    public string? RoomName => Get(game => game.Room?.Name);

    /// <summary>What the matchmaking has said, with the game time: how a player came to be in the room that it is in.</summary>
    public IReadOnlyList<string> RoomLog { get; }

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

    static List<string> RecordRoomLog()
    {
        string[] topics = ["room", "photon", "matchmaking", "reconnect"];
        List<string> lines = [];
        Log.Written += (_, line) =>
        {
            if (topics.Any(topic => line.Contains(topic, StringComparison.OrdinalIgnoreCase)))
                lines.Add($"{Clock.Time:F2} {line}");
        };
        return lines;
    }

    static GameDriver Start(string profile, Uri server, Action<TimeSpan, bool> stepping)
    {
        var game = new GameDriver(profile, server) { MostSpeed = float.PositiveInfinity };
        game.Host.Stepping += frame => stepping(frame, PlayFabHelper.IsWaitingForServer);
        return game;
    }
}
