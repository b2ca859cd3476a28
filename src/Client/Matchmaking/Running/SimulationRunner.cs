using Ringfall.Online.Relay;
using Ringfall.Rollback.Sessions;

namespace Ringfall.Client.Matchmaking.Running;

/// <summary>Starts a match, advances it each frame and ends it. It outlives scene loads, and there is one at a time.</summary>
public sealed class SimulationRunner : IDisposable
{
    readonly StartParameters parameters;
    readonly SessionConfig sessionConfig;
    readonly int startFrame = Clock.Frame;
    RelayClient? relay;
    float secondsWaitedForRelay;

    SimulationRunner(StartParameters parameters)
    {
        this.parameters = parameters;
        sessionConfig = new SessionConfig { PlayerCount = parameters.PlayerCount };
    }

    public static SimulationRunner? Default { get; private set; }

    public static bool IsAnyRunning => Default is not null;

    /// <summary>The map that the match is played on.</summary>
    public AssetRefMap Map => parameters.RuntimeConfig.Map;

    /// <summary>Identifies this run in the log.</summary>
    public string Name { get; } = Guid.NewGuid().ToString();

    /// <summary>Null until the match has begun: the frame after the start or, online, when the relay has answered.</summary>
    public Game? Game { get; private set; }

    /// <summary>Online, the id that the relay gave this player's seat, which the result report names.</summary>
    public string? MatchId => relay?.Start?.MatchId;

    /// <summary>Switch this off to set the pace through <see cref="Advance"/>, best from <see cref="FramePhase.Simulation"/>.</summary>
    public bool AdvancesItself { get; set; } = true;

    bool IsRunning => Default == this;

    /// <summary>Answers null, with an error in the log, when a match is running already.</summary>
    public static SimulationRunner? Start(StartParameters parameters)
    {
        if (Default is { } running)
        {
            Log.Error($"Another simulation runner '{running.Name}' has prevented starting the game");
            return null;
        }

        Default = new SimulationRunner(parameters);
        FrameLoop.Subscribe(FramePhase.Simulation, Default.Update);
        return Default;
    }

    public static void ShutDownAll() => Default?.Dispose();

    /// <summary>Lets this much match time pass; with 0 the match stands still.</summary>
    public void Advance(float seconds)
    {
        if (IsRunning)
            Game?.Advance(seconds);
    }

    public void Dispose() => ShutDown(DisconnectCause.ClientLogic);

    void ShutDown(DisconnectCause cause)
    {
        if (!IsRunning)
            return;

        Default = null;
        FrameLoop.Unsubscribe(FramePhase.Simulation, Update);
        parameters.NetworkClient?.Disconnect(cause);
        Game?.End();
    }

    void Update()
    {
        // The match's scene, requested along with the start, loads at the beginning of the next frame.
        if (Clock.Frame == startFrame)
            return;

        parameters.NetworkClient?.Service();
        if (IsRunning && Game is null)
            TryBegin();
        else if (AdvancesItself)
            Advance(parameters.NetworkClient is null ? Clock.Delta : Clock.UnscaledDelta);
    }

    void TryBegin()
    {
        try
        {
            var session = parameters.NetworkClient is { } client
                ? TryJoinRelay(client)
                : new LocalSession<Frame>(CreateContext(parameters.RuntimeConfig, sessionConfig));
            Game = session is null ? null : new Game(session);
            Game?.Begin();
        }
        catch (InvalidDataException e)
        {
            Log.Error($"The match's start data is unusable: {e.Message}");
            if (parameters.OnUnusableStart is { } searchAgain)
            {
                ShutDown(DisconnectCause.ClientLogic);
                searchAgain();
            }
            else
            {
                ShutDown(DisconnectCause.ProtocolError);
            }
        }
    }

    Session<Frame>? TryJoinRelay(RoomClient client)
    {
        if (relay is null)
        {
            relay = new RelayClient(client);
            relay.Join(RuntimeConfig.ToByteArray(parameters.RuntimeConfig), sessionConfig.PlayerCount, sessionConfig.TickRate);
        }

        if (relay.Start is { } start)
        {
            var agreed = sessionConfig with { PlayerCount = start.SlotCount };
            var context = CreateContext(RuntimeConfig.FromByteArray(start.StartData.ToArray()), agreed);
            return new NetworkedSession<Frame>(context, start.Slot, new RelayTransport(client, relay));
        }

        secondsWaitedForRelay += Clock.Delta;
        if (secondsWaitedForRelay >= parameters.StartTimeoutSeconds)
        {
            Log.Error("The relay did not start the match in time.");
            ShutDown(DisconnectCause.Timeout);
        }

        return null;
    }

    static FrameContext<Frame> CreateContext(RuntimeConfig config, SessionConfig sessionConfig)
    {
        var context = new Sim.Simulation(SimulationAssets.Database).CreateContext(config, sessionConfig);
        context.Log.Written += WriteToLog;

        // What each bot has in mind, hundreds of lines a match, is for a developer following them.
        context.Log.IsDetailed = Application.IsDeveloper;
        return context;
    }

    static void WriteToLog(SimLog.Level level, string message)
    {
        Action<string> write = level switch
        {
            SimLog.Level.Info => Log.Info,
            SimLog.Level.Warning => Log.Warning,
            _ => Log.Error,
        };
        write(message);
    }
}
