/*
 * Joins a relay room as one player and steps a rollback session in real time, with scripted input,
 * until enough ticks are verified or the match is over. Play does this on its caller's thread,
 * servicing the connection while it waits and once per frame. Prepare hooks up the session's
 * callbacks before the first Advance; they fill the ClientOutcome that Play watches for the end of
 * a whole match and returns.
 */
using System.Diagnostics;
using Ringfall.Online.Relay;
using Ringfall.Rollback.Sessions;
using Ringfall.Tools.Matches;

namespace Ringfall.Tools.Networking;

/// <summary>Plays the real match through a relay, with scripted input and nothing to show it.</summary>
static class ScriptedClient
{
    const int SecondsOfRespawns = 3600;
    static readonly TimeSpan FramePause = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>Waits for the room to fill, and plays up to and including the last tick.</summary>
    /// <param name="isWholeMatch">Bots take the empty seats, the mode's own rules hold, and play ends with the match.</param>
    /// <param name="framePause">The wait after each rendered frame; a long one plays a slow machine.</param>
    public static ClientOutcome Play(int port, int players, int lastTick, bool isWholeMatch = false, TimeSpan? framePause = null)
    {
        var simulation = new Simulation(SimulationAssets.Database);
        var client = BenchRooms.Enter(port, "match", index: 0);
        client.ServiceUntil(() => client.CurrentRoom?.PlayerCount == players);

        var relay = new RelayClient(client);
        var proposal = isWholeMatch ? ProposeWholeMatch(players) : Propose();
        client.JoinRelay(relay, RuntimeConfig.ToByteArray(proposal));
        client.ServiceUntil(() => relay.Start is not null);
        ArgumentNullException.ThrowIfNull(relay.Start);

        // The match is built from the start data and slot count that the relay gave, not from this
        // client's own proposal, whose random seed differs from the others'.
        var context = simulation.CreateContext(relay.Start.StartData.ToArray(), new SessionConfig { PlayerCount = relay.Start.SlotCount });
        var session = new NetworkedSession<Frame>(context, relay.Start.Slot, new RelayTransport(client, relay));
        var outcome = Prepare(session, lastTick);
        var isPlaying = () => isWholeMatch ? outcome.EndTick is null : session.Verified.Number < lastTick;
        for (var frame = Stopwatch.StartNew(); isPlaying(); Thread.Sleep(framePause ?? FramePause))
        {
            // Only a whole match can get here, since otherwise the loop's condition has already
            // ended play at this tick. For a whole match lastTick is a deadline, not a goal.
            if (session.Verified.Number >= lastTick)
                throw new TimeoutException($"Slot {session.LocalSlot} saw no end of the match by tick {lastTick}.");

            client.Service();
            if (!client.IsInRoom)
                throw new IOException($"Slot {session.LocalSlot} lost its connection at tick {session.Verified.Number}.");

            // The session advances by the time that really passed, the sleep included: a
            // framePause of 200 ms gives steps of at least 0.2 seconds. Restarting before Advance
            // counts its own cost towards the next frame.
            var seconds = frame.Elapsed.TotalSeconds;
            frame.Restart();
            session.Advance(seconds);
            context.Events.Drain(_ => { });
        }

        client.Disconnect();
        outcome.HasDesynced = session.HasDesynced;
        return outcome;
    }

    static ClientOutcome Prepare(Session<Frame> session, int lastTick)
    {
        var outcome = new ClientOutcome();
        var script = new InputScript(session.LocalSlot);
        session.PollInput = tick => script.Next(tick);
        session.InputConfirmed += input => outcome.ReplacedInputs += input.WasReplaced ? 1 : 0;
        session.TickVerified += frame =>
        {
            // The checksum is taken as its tick is verified, not after the loop, so it belongs to
            // a known tick. Only the first frame with the game ended sets EndTick.
            if (frame.Global.GameEnded && outcome.EndTick is null)
                (outcome.EndTick, outcome.LastChecksum) = (frame.Number, frame.Checksum());
            else if (frame.Number == lastTick)
                outcome.LastChecksum = frame.Checksum();
        };

        var name = $"Player{session.LocalSlot}";
        session.SendPlayerData(RuntimePlayer.ToByteArray(new RuntimePlayer { PlayerName = name, UserID = name, SpawnIndex = -1 }));
        return outcome;
    }

    /// <summary>Every client proposes another seed. Respawns keep everybody playing.</summary>
    static RuntimeConfig Propose() => new()
    {
        Map = AssetRefMap.Named(BotMatch.MapName),
        GameType = (int)GameMode.ROYALE_SOLO,
        Seed = Random.Shared.Next(),
        RespawnCount = int.MaxValue,
        RespawnDisableTimer = SecondsOfRespawns,
    };

    /// <summary>
    /// Bots fill what the players leave of a full room.
    /// </summary>
    static RuntimeConfig ProposeWholeMatch(int players) =>
        BotMatch.Configure(GameMode.ROYALE_SOLO, Random.Shared.Next(), Fixed.Of(BotMatch.MiddlingDifficulty), BenchRooms.RoomSize - players);
}
