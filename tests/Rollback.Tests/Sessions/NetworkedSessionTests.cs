/*
 * Runs one or two networked clients against an in-memory relay that can lose messages or fall
 * silent, and checks that they agree, recover and keep their lead. Each test steps time by hand:
 * Play ticks the shared relay at a fixed two frames to a tick, while PlayAt takes any frame length
 * and measures the lead. A Player wraps a session and records what it reports, and the assertions
 * read those lists afterwards. The relay must tick before the frames that are to see its tick.
 */
using Ringfall.Rollback.Sessions;
using Ringfall.Rollback.Tests.Toy;
using Ringfall.Support;

namespace Ringfall.Rollback.Tests.Sessions;

public sealed class NetworkedSessionTests
{
    const int SecondOfTicks = 30;

    readonly FlakyRelay relay = new();
    /// <summary>
    /// Seconds until PlayAt ticks the relay next. It outlives the call, so consecutive stretches
    /// with different frame lengths stay on one clock.
    /// </summary>
    double untilRelayTick;

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void Two_clients_agree_on_every_tick_and_hear_each_event_once_however_late_one_loads(int ticksLate)
    {
        var early = new Player(relay, 0, new ChurnSystem());
        Play(ticksLate, early);
        var late = new Player(relay, 1, new ChurnSystem());
        Play(300, early, late);

        // Leaves out the last ten ticks played, which a client need not have verified yet. With
        // 200 ticks of lateness, 490 of 500 are compared.
        var ticks = Enumerable.Range(1, ticksLate + 290).ToList();
        Assert.Equal(early.Checksums[..ticks.Count], late.Checksums[..ticks.Count]);
        Assert.All([early, late], player =>
        {
            // The tally game raises one synced and one unsynced event in each tick, so the ticks
            // heard must be 1, 2, 3 and so on. A repeat after a rollback, or a gap, would break
            // the sequence.
            Assert.Equal(ticks, player.Events.Where(heard => heard.IsSynced).Select(heard => heard.Tick).Take(ticks.Count));
            Assert.Equal(ticks, player.Events.Where(heard => !heard.IsSynced).Select(heard => heard.Tick).Take(ticks.Count));
            // No tick is polled for twice, even when it is simulated again.
            Assert.Equal(player.Polled.Distinct(), player.Polled);
            // The lower bound proves that the run did have inputs replaced, so the agreement above
            // was reached with mispredictions in play.
            Assert.InRange(player.Replaced.TakeLast(250).Count(wasReplaced => wasReplaced), 1, 45);
            Assert.Equal(player.Session.Predicted.Number - 1, player.Session.PredictedPrevious.Number);
            Assert.Empty(player.Log);
        });
    }

    [Fact]
    public void Commands_show_at_once_stay_through_every_rollback_and_count_once_in_order()
    {
        var (sender, other) = (new Player(relay, 0), new Player(relay, 1));
        Play(30, sender, other);
        sender.Session.SendCommand(new TallyGame.Bonus { Amount = 1 });
        sender.Session.SendCommand(new TallyGame.Bonus { Amount = 2 });
        Play(3, sender, other);

        for (var tick = 0; tick < 30; tick++)
        {
            // Each bonus appends a digit: 0 * 10 + 1 = 1, then 1 * 10 + 2 = 12. The wrong order
            // would show 21, and a bonus counted twice would add a digit. Checking after every
            // tick catches one that vanishes during a rollback.
            Assert.Equal(12, Purse(sender.Session.Predicted));
            Play(1, sender, other);
        }

        Assert.Equal(12, Purse(other.Session.Verified));

        // The relay gives the sender's commands later ticks than it predicted them for, yet it hears each once.
        Assert.All([sender, other], player => Assert.Equal([1, 2], player.Bonuses));
    }

    [Fact]
    public void Prediction_stands_still_at_its_window_while_the_relay_is_silent()
    {
        var player = new Player(relay, 0);
        Play(30, player);
        relay.IsSilent = true;
        Play(100, player);

        // The silence lasts 100 ticks' worth of frames, yet prediction may go only the window's
        // length past the 30 ticks that the relay gave.
        Assert.Equal(30 + NetworkedSession<ToyFrame>.PredictionWindow, player.Session.Predicted.Number);
    }

    [Fact]
    public void A_planted_divergence_is_reported_by_field_on_both_ends()
    {
        Player[] players = [new(relay, 0), new(relay, 1)];
        Play(40, players);
        // Changes the second client's verified frame in place, outside the simulation. No bonus is
        // sent, so the counter stays 0 on the first client and 7 here, and each log names its own
        // value first.
        var planted = players[1].Session.Verified;
        planted.Get<Counter>(TallyGame.Purse(planted)).Value = 7;
        Play(40, players);

        Assert.All(players, player => Assert.True(player.Session.HasDesynced));
        Assert.Contains($"tick 60, entity {TallyGame.Purse(planted)}, Counter.Value: 0 against 7", players[0].Log[^1]);
        Assert.Contains("Counter.Value: 7 against 0", players[1].Log[^1]);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(100)]
    public void A_client_whose_frames_are_steadily_long_still_gets_its_input_to_the_relay_in_time(int frameMilliseconds)
    {
        var lossless = new FlakyRelay { Loss = 0 };
        var player = new Player(lossless, 0);
        PlayAt(lossless, player, frameMilliseconds / 1000.0, seconds: 20);

        // Twenty seconds are 600 ticks. Only the later half counts, which leaves the clock time to
        // settle on the long frames.
        Assert.InRange(player.Replaced.TakeLast(300).Count(wasReplaced => wasReplaced), 0, 3);
    }

    [Theory]
    [InlineData(0.0, 0.5, true)]
    [InlineData(0.1, 1 / 60.0, false)]
    public void A_replaced_input_says_whether_this_client_or_the_line_made_it_late(double loss, double longestFrame, bool isLateHere)
    {
        var relay = new FlakyRelay { Loss = loss };
        var player = new Player(relay, 0);
        PlayAt(relay, player, 1 / 60.0, seconds: 5);
        // Length and duration are equal, so this renders exactly one frame: a half-second hitch on
        // a lossless line, or an ordinary frame on a lossy one. Each case thus has one cause of
        // lateness.
        PlayAt(relay, player, longestFrame, seconds: longestFrame);
        PlayAt(relay, player, 1 / 60.0, seconds: 3);

        // At the start the clock jumps ahead, and the first ticks are late here on any line.
        var replaced = player.Confirmed.Skip(SecondOfTicks).Where(input => input.WasReplaced).ToList();
        Assert.NotEmpty(replaced);
        Assert.All(replaced, input => Assert.Equal(isLateHere, input.WasLateHere));
    }

    [Fact]
    public void A_fast_client_leads_by_the_round_trip_and_the_least_margin_and_a_hitch_does_not_widen_that()
    {
        var lossless = new FlakyRelay { Loss = 0 };
        var player = new Player(lossless, 0);
        var before = PlayAt(lossless, player, 1 / 60.0, seconds: 10).TakeLast(240).Average();
        PlayAt(lossless, player, 0.4, seconds: 0.4);
        // Skips the second after the hitch, then averages four seconds of frames, as many as
        // before it.
        var after = PlayAt(lossless, player, 1 / 60.0, seconds: 5).Skip(60).Take(240).Average();

        // Six ticks of round trip and three of margin, less about half a tick because a frame shows a whole tick.
        Assert.InRange(before, 8.2, 8.7);
        Assert.InRange(after - before, -0.3, 0.3);
    }

    /// <summary>Renders frames of one length for a while, on the relay's clock, and gives how far ahead of it each frame was.</summary>
    List<int> PlayAt(FlakyRelay lossless, Player player, double frameSeconds, double seconds)
    {
        List<int> leads = [];
        for (var elapsed = 0.0; elapsed < seconds; elapsed += frameSeconds)
        {
            // Ticks the relay for all the time that the frame covers before the client renders
            // once. A frame of 0.4 s lets about twelve ticks through, and one of 1/60 s about
            // every second time a single tick. What is left over stays in the field.
            for (untilRelayTick -= frameSeconds; untilRelayTick <= 0; untilRelayTick += 1 / 30.0)
                lossless.Tick();

            player.RenderFrame(frameSeconds);
            leads.Add(player.Session.Predicted.Number - lossless.Lines[player.Session.LocalSlot].NewestTick);
        }

        return leads;
    }

    static int Purse(ToyFrame f) => f.Get<Counter>(TallyGame.Purse(f)).Value;

    void Play(int ticks, params Player[] players)
    {
        // Two frames of 1/60 s make one tick of 1/30 s, and the relay ticks ahead of the first of
        // them.
        for (var frame = 0; frame < 2 * ticks; frame++)
        {
            if (frame % 2 == 0)
                relay.Tick();

            Array.ForEach(players, player => player.RenderFrame());
        }
    }

    sealed class Player
    {
        public Player(FlakyRelay relay, int slot, params SimSystem[] systems)
        {
            Session = new NetworkedSession<ToyFrame>(new TallyGame(systems), slot, relay.Lines[slot]) { PollInput = Poll };
            // The handlers are attached before the first Advance, so the lists start at the first
            // tick and index 0 holds tick 1.
            Session.TickVerified += frame => Checksums.Add(frame.Checksum());
            Session.InputConfirmed += input => Confirmed.Add(input);
            Session.Context.Log.Written += (_, line) => Log.Add(line);
        }

        public NetworkedSession<ToyFrame> Session { get; }

        public List<uint> Checksums { get; } = [];

        public List<int> Polled { get; } = [];

        public List<ConfirmedInput> Confirmed { get; } = [];

        public IEnumerable<bool> Replaced => Confirmed.Select(input => input.WasReplaced);

        public List<(int Tick, bool IsSynced)> Events { get; } = [];

        public List<string> Log { get; } = [];

        /// <summary>The amounts of the bonuses heard of.</summary>
        public List<int> Bonuses { get; } = [];

        public void RenderFrame(double seconds = 1 / 60.0)
        {
            Session.Advance(seconds);
            Session.Context.Events.Drain(raised =>
            {
                Events.Add((raised.Tick, raised.IsSynced));
                // The tally game gives bonuses a negative pitch and its beep for each tick the
                // positive tick number, so the sign tells them apart.
                if (raised is EventBeep { Pitch: < 0 } bonus)
                    Bonuses.Add(-bonus.Pitch);
            });
        }

        ReadOnlyMemory<byte> Poll(int tick)
        {
            Polled.Add(tick);
            // The cast keeps the low eight bits: tick 40 in slot 1 gives 281, sent as 25.
            // Neighbouring ticks and the two slots send different bytes, so a mixed-up input
            // changes the score.
            return new[] { (byte)(tick * 7 + Session.LocalSlot) };
        }
    }
}
