using System.Collections.Concurrent;
using Ringfall.Server;
using Ringfall.Server.Limits;
using static Ringfall.EndToEnd.OwnAccount;

namespace Ringfall.EndToEnd.Backend;

/// <summary>A newly started game, its server, and a tap on the wire between them. Make one inside <see cref="Isolated"/>.</summary>
sealed class TappedGame : IDisposable
{
    const float Speed = 20;

    readonly TempFolder profile = new();
    readonly GameServer server;

    /// <param name="isDown">Start with the server out of reach.</param>
    /// <param name="limits">The server's limits, in place of the ones below.</param>
    public TappedGame(bool isDown = false, PlayerLimits? limits = null)
    {
        Log.Written += (_, line) => Lines.Enqueue(line);

        // Where the built-in server would keep it, so that the driver can hand out riches.
        var storage = Directory.CreateDirectory(Path.Combine(profile.Path, "server")).FullName;
        // Its tests report matches far faster than they could be played, each from a room of its own, so neither the rooms, nor the
        // searches and connections for them, nor the pay are held to a match's pace: a win reported a moment after its seat would otherwise pay as
        // much as that moment explains, which depends on how fast the machine runs.
        var options = new ServerOptions(storage)
        {
            Time = new GameTime(),
            IdentifySocialPlayer = (_, token) => token.Split(':')[^1],
            Limits = limits ?? new PlayerLimits
            {
                RoomsPerAccount = Rate.Unlimited, RoomConnectionsPerAccount = Rate.Unlimited,
                RandomSearchesPerAccount = Rate.Unlimited, PacesResults = false,
            },
        };
        server = GameServer.StartAsync(options).Result;
        Tap = new WireTap(server.Url) { IsDown = isDown };
        Game = new GameDriver(profile.Path, Tap.Url) { MostSpeed = Speed };
        if (!isDown)
            WaitForLogin();
    }

    public static PlayFabHelper Helper => PlayFabHelper.Instance;

    public WireTap Tap { get; }
    public GameDriver Game { get; }
    public Uri ServerUrl => server.Url;
    public ConcurrentQueue<string> Lines { get; } = [];

    /// <summary>The friend code is the last thing that a session's start asks for.</summary>
    public void WaitForLogin() => Game.WaitUntil(() =>
        PlayFabHelper.Current is { LoginState: LoginState.LOGGED_IN, Data: { HasLoadedFromBackend: true, FriendCode: not null } }
        && Helper.Data.PlayerProfile.AvatarUrl is not null);

    /// <summary>Starts an operation, and returns what it calls back with.</summary>
    public T Await<T>(Action<Action<T>> operation)
    {
        List<T> answers = [];
        operation(answers.Add);
        Game.WaitUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    /// <summary>Reports won matches until the player has that many trophies.</summary>
    public void WinUntil(int trophies)
    {
        while (Statistic(StatisticNames.Trophies) < trophies)
        {
            var (hash, seat) = (MenuShortcuts.ResultHash(placement: 1), Game.TakeSeat());
            Assert.NotNull(Await<object?>(done =>
                Helper.FinishGame_v2(new() { GameId = seat, Placement = 1, KillCount = 20, CoinsCollected = 50, Hash = hash }, done)));
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        Tap.Dispose();
        server.DisposeAsync().AsTask().Wait();
        profile.Dispose();
    }

    /// <summary>The game's fast calendar, which does not exist yet when the server starts.</summary>
    sealed class GameTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Clock.Calendar.GetUtcNow();
    }
}
