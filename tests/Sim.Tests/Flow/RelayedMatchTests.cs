/*
 * Runs two rollback clients over a flaky relay in one process and checks that their verified
 * frames agree, although each predicts on its own. In each round the relay ticks first, then each
 * client plays: it advances its session, which records a checksum per verified tick, and drains
 * its events into a list that Heard filters by type. The second test also restores a snapshot
 * midway and feeds it the relay's confirmed inputs.
 */
using Ringfall.Rollback.Sessions;
using Ringfall.Sim.Tests.Fixtures;
using Ringfall.Support;

namespace Ringfall.Sim.Tests.Flow;

public sealed class RelayedMatchTests
{
    [Fact]
    public void Two_clients_on_bad_lines_agree_and_hear_of_each_deed_once()
    {
        var arena = new Arena().WithRing().WithBots(2);
        var simulation = new Simulation(arena.Build());
        var relay = new FlakyRelay();
        var clients = relay.Lines.Select((line, slot) => new Client(simulation, arena.Config, slot, line)).ToList();

        for (var tick = 0; tick < 9000 && !clients.All(client => client.Session.Verified.Global.GameEnded); tick++)
        {
            relay.Tick();
            clients.ForEach(client => client.Play(tick));
        }

        // One client may have verified more ticks than the other, so only the stretch that both
        // have is compared.
        var shared = clients.Min(client => client.Checksums.Count);
        Assert.Equal(clients[0].Checksums[..shared], clients[1].Checksums[..shared]);
        Assert.All(clients, client =>
        {
            Assert.Equal(4, client.Heard<EventPlayerCreated>().Count);
            // A deed announced once as predicted and again as verified would show up here as a
            // repeated hash.
            Assert.Distinct(client.Heard<EventPlayerDie>().Select(death => death.Hash));
            // The verified frame keeps its own count of deaths, so a missed death, or one heard
            // but later undone, makes the numbers differ.
            Assert.Equal(client.Session.Verified.Global.DeathIndex, client.Heard<EventPlayerDie>().Count);
            Assert.NotEmpty(client.Heard<EventPlayerDash>());
            Assert.Distinct(client.Heard<EventPlayerDash>());
            Assert.Single(client.Heard<EventGameEnd>());

            // The sender predicts its ping for an earlier tick than the one that the relay gives it.
            Assert.Single(client.Heard<EventTeamPing>());
        });
    }

    [Fact]
    public void Clients_on_lines_of_different_delays_agree_on_a_duo_of_turrets_berserkers_and_glass_and_so_does_one_restored_later()
    {
        var arena = new Arena().WithConfig(config => config.GameType = (int)GameMode.ROYALE_DUO).WithRing().WithBots(10).WithGlass();

        var simulation = new Simulation(arena.Build());
        var relay = new FlakyRelay();
        relay.Lines[1].ExtraDelay = 3;
        var clients = relay.Lines.Select((line, slot) => new Client(simulation, arena.Config, slot, line)).ToList();
        // Arms the verified frame first and then copies it over the predicted one, so both start
        // with the same equipment. Both clients must be armed alike, or their checksums part from
        // the start.
        clients.ForEach(client => client.Session.Predicted.CopyFrom(Arm(client.Session.Verified)));
        var (restored, restoredTick) = (new HeadlessMatch(simulation.Assets, arena.Config, playerCount: 2).Frame, 0);
        List<uint> restoredChecksums = [];

        for (var tick = 0; tick < 3000; tick++)
        {
            relay.Tick();
            clients.ForEach(client => client.Play(tick));
            var verified = clients[0].Session.Verified;
            // Waits for a turret to stand, so that the snapshot has one to carry over. A
            // restoredTick of 0 means that none has been taken yet.
            if (restoredTick == 0 && verified.Count<DeployableTurret>() > 0)
            {
                FrameSnapshot.Restore(restored, FrameSnapshot.Write(verified));
                restoredTick = verified.Number;
            }

            // Catches up with client 0 by confirmed inputs alone, without predicting. The next
            // tick to run is one past the frame's number.
            while (restoredTick > 0 && restored.Number < verified.Number)
            {
                restored.Step(relay.Confirmed(restored.Number + 1), verified: true);
                restoredChecksums.Add(restored.Checksum());
            }
        }

        var shared = clients.Min(client => client.Checksums.Count);
        // A stalled session would make the comparison below pass on few ticks, so at least 2500 of
        // the 3000 must be verified.
        Assert.InRange(shared, 2500, 3000);
        Assert.Equal(clients[0].Checksums[..shared], clients[1].Checksums[..shared]);
        // The list starts with tick 1, so index restoredTick holds the tick after the snapshot:
        // taken at 500, the comparison starts with tick 501.
        Assert.Equal(clients[0].Checksums[restoredTick..], restoredChecksums);
        Assert.All(clients, client =>
        {
            Assert.NotEmpty(client.Heard<EventUseSkill>());
            Assert.NotEmpty(client.Heard<EventStaticObjectDestroyed>());
        });
        // Shows that turrets really hit someone, not just that they were put down.
        Assert.Contains(clients[0].Damage, weapon => weapon == WeaponID.DEPLOYABLE_TURRET);
    }

    /// <summary>Hands out rifles, and turrets and berserk by turns, before the first tick.</summary>
    static Frame Arm(Frame frame)
    {
        var bots = frame.EntitiesWith<PlayerAIComponent>().ToList();
        foreach (var (index, bot) in bots.Index())
        {
            frame.Signals.WeaponPicked(bot, default, default, AssetRefWeaponDef.Named("AK"), 0, 24, WeaponSlot.PRIMARY, 1);
            frame.Signals.OnPlayerGetSkill(bot, AssetRefSkillDef.Named(index % 2 == 0 ? "TurretSkill" : "BerserkSkill"), 2);
        }

        return frame;
    }

    /// <summary>Runs in circles and dashes now and then.</summary>
    sealed class Client
    {
        const int PingTick = 400;

        /// <summary>
        /// The tick and hash taken when an event is drained stand for the deed, so hearing it twice
        /// gives two equal entries.
        /// </summary>
        readonly List<(Type Type, int Tick, int Hash)> events = [];

        public Client(Simulation simulation, RuntimeConfig config, int slot, ISessionTransport line)
        {
            var context = simulation.CreateContext(config, new SessionConfig { PlayerCount = FlakyRelay.Players });
            Session = new NetworkedSession<Frame>(context, slot, line);
            // The input depends on the tick alone: a full circle every 90 ticks, with the dash
            // button held for 5 ticks in every 100.
            Session.PollInput = tick =>
                InputCodec.ToBytes(new Input { MoveInput = FixedVector2.Up, MoveDirection = tick * 4 % 360, Jump = tick % 100 < 5 });
            // Only verified frames are recorded, so wrong predictions do not disturb the
            // comparison.
            Session.TickVerified += frame => Checksums.Add(frame.Checksum());
            Session.SendPlayerData(RuntimePlayer.ToByteArray(new RuntimePlayer { SpawnIndex = -1 }));
        }

        public NetworkedSession<Frame> Session { get; }

        public List<uint> Checksums { get; } = [];

        public List<WeaponID> Damage { get; } = [];

        public List<(int Tick, int Hash)> Heard<T>() =>
            [.. from heard in events where heard.Type == typeof(T) select (heard.Tick, heard.Hash)];

        public void Play(int tick)
        {
            // Only slot 0 pings, and only once, so both clients must hear exactly one.
            if (tick == PingTick && Session.LocalSlot == 0)
                Session.SendCommand(new CommandPing { Player = Session.Predicted.FindPlayer(0) });

            // Hands the session the time of one tick at 30 a second.
            Session.Advance(1 / 30.0);
            Session.Context.Events.Drain(raised =>
            {
                events.Add((raised.GetType(), raised.Tick, raised.GetHashCode()));
                if (raised is EventPlayerDamage damage)
                    Damage.Add(damage.Weapon);
            });
        }
    }
}
