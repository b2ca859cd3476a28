using System.Diagnostics;

namespace Ringfall.EndToEnd.Matchmaking;

/// <summary>One copy of the game at a <see cref="SharedServer"/>. What it is given to do runs inside that copy.</summary>
sealed class Player : IDisposable
{
    readonly Isolated.Copy copy = new();
    readonly object? driver;

    /// <summary>Longer than any call may take before the game gives up on it.</summary>
    static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(15);

    /// <param name="onStepping">Hears each frame that this copy takes, once no call of its own awaits an answer.</param>
    public Player(string profile, Uri? server, Action<Player, TimeSpan> onStepping)
    {
        Action<TimeSpan> stepping = frame => onStepping(this, frame);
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

    static GameDriver Start(string profile, Uri server, Action<TimeSpan> stepping)
    {
        var game = new GameDriver(profile, server) { MostSpeed = float.PositiveInfinity };
        game.Host.Stepping += frame =>
        {
            AwaitAnswers();
            stepping(frame);
        };
        return game;
    }

    /// <summary>Takes no frame while a call to the backend is under way, so that its answer, however slow, costs no game time.</summary>
    static void AwaitAnswers()
    {
        var waited = Stopwatch.StartNew();
        while (PlayFabHelper.IsWaitingForServer && waited.Elapsed < LongestAnswer)
            Thread.Sleep(1);
    }
}
