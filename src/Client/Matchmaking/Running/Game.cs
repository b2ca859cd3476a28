/*
 * Links a rollback session to SimulationEvents. The constructor hooks the session's callbacks; the
 * runner then calls Begin once, Advance as time passes and End at shutdown. When the session wants
 * input, Poll publishes a question that handlers must answer before Publish returns. Events the
 * simulation raised are drained after each advance, followed by the view update.
 */
using Ringfall.Rollback.Sessions;

namespace Ringfall.Client.Matchmaking.Running;

/// <summary>A running match as the client sees it: frames to read, and the only two ways besides input to influence it.</summary>
public sealed class Game
{
    readonly PollInput poll;
    readonly InputConfirmed confirmation;
    readonly UpdateView updateView;
    readonly Action<SimEvent> publish;
    bool isOver;

    internal Game(Session<Frame> session)
    {
        Session = session;
        poll = new PollInput(this);
        confirmation = new InputConfirmed(this);
        updateView = new UpdateView(this);
        publish = Publish;

        session.PollInput = Poll;
        session.InputConfirmed += OnInputConfirmed;
        if (session is NetworkedSession<Frame> networked)
            networked.CaughtUp += () => SimulationEvents.Publish(new GameResynced(this));
    }

    public Session<Frame> Session { get; }

    public Frame Verified => Session.Verified;

    public Frame Predicted => Session.Predicted;

    public Frame PredictedPrevious => Session.PredictedPrevious;

    public float InterpolationFactor => Session.InterpolationFactor;

    public bool IsOffline => Session is LocalSession<Frame>;

    /// <summary>The slot of this device's one player.</summary>
    public PlayerSlot LocalSlot => Session.LocalSlot;

    public bool IsLocal(PlayerSlot slot) => slot == LocalSlot;

    public void SendCommand(Command command) => Session.SendCommand(command);

    public void SendPlayerData(RuntimePlayer player) => Session.SendPlayerData(RuntimePlayer.ToByteArray(player));

    internal void Begin()
    {
        // Announced before the drain, so subscribers know of the match before they receive its
        // first events.
        SimulationEvents.Publish(new GameStarted(this));
        Session.Context.Events.Drain(publish);
    }

    internal void Advance(double seconds)
    {
        Session.Advance(seconds);
        Session.Context.Events.Drain(publish);
        // A handler of a drained event may have shut the match down, and no view update should
        // follow GameDestroyed.
        if (!isOver)
            SimulationEvents.Publish(updateView);
    }

    internal void End()
    {
        // Set before the notice goes out, so events left in a drain that is still running are
        // dropped.
        isOver = true;
        SimulationEvents.Publish(new GameDestroyed(this));
    }

    ReadOnlyMemory<byte> Poll(int tick)
    {
        poll.Tick = tick;
        // The same object serves every tick, so without this reset an unanswered tick would repeat
        // the previous answer.
        poll.SetInput(default);
        SimulationEvents.Publish(poll);
        return InputCodec.ToBytes(poll.Answer);
    }

    void OnInputConfirmed(ConfirmedInput input)
    {
        confirmation.WasReplaced = input.WasReplaced;
        confirmation.WasLateHere = input.WasLateHere;
        SimulationEvents.Publish(confirmation);
    }

    void Publish(SimEvent raised)
    {
        // The event's Game property reads this and throws without it, so it must be set before
        // publishing.
        raised.Origin = this;
        if (!isOver)
            SimulationEvents.Publish(raised);
    }
}
