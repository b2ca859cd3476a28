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
    public static ClientOutcome Play(int port, int players, int lastTick)
    {
        var simulation = new Simulation(SimulationAssets.Database);
        var client = BenchRooms.Enter(port, "match");
        client.ServiceUntil(() => client.CurrentRoom?.PlayerCount == players);

        var relay = new RelayClient(client);
        relay.Join(RuntimeConfig.ToByteArray(Propose()), BenchRooms.RoomSize, BenchRooms.TickRate);
        client.ServiceUntil(() => relay.Start is not null);
        ArgumentNullException.ThrowIfNull(relay.Start);

        var context = simulation.CreateContext(relay.Start.StartData.ToArray(), new SessionConfig { PlayerCount = relay.Start.SlotCount });
        var session = new NetworkedSession<Frame>(context, relay.Start.Slot, new RelayTransport(client, relay));
        var outcome = Prepare(session, lastTick);
        for (var frame = Stopwatch.StartNew(); session.Verified.Number < lastTick; Thread.Sleep(FramePause))
        {
            client.Service();
            if (!client.IsInRoom)
                throw new IOException($"Slot {session.LocalSlot} lost its connection at tick {session.Verified.Number}.");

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
        session.InputConfirmed += input => outcome.ReplacedInputs += input.Flags.HasFlag(InputFlags.Replaced) ? 1 : 0;
        session.TickVerified += frame => outcome.LastChecksum = frame.Number == lastTick ? frame.Checksum() : outcome.LastChecksum;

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
}
