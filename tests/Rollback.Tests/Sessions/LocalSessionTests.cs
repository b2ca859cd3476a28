/*
 * Drives an offline session with the tally game and checks its speed and its self-check. The first
 * test counts the verified ticks, and the second compares a system that keeps its state in the
 * frame with one that keeps it outside.
 */
using Ringfall.Rollback.Sessions;
using Ringfall.Rollback.Tests.Toy;

namespace Ringfall.Rollback.Tests.Sessions;

public sealed class LocalSessionTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5, 15)]
    [InlineData(1, 30)]
    [InlineData(8, 240)]
    public void Runs_at_the_speed_at_which_it_is_advanced(double speed, int ticksInASecond)
    {
        var session = new LocalSession<ToyFrame>(new TallyGame());
        // 144 frames of 1/144 s make one second, so at speed 0.5 the session gets half a second,
        // 15 ticks.
        for (var frame = 0; frame < 144; frame++)
            session.Advance(speed * (1 / 144f));

        Assert.Equal(ticksInASecond, session.Verified.Number);
    }

    [Fact]
    public void The_self_check_passes_a_sound_game_and_names_what_a_leaky_system_spoils()
    {
        Checked(() => new ChurnSystem()).Advance(5);

        var failure = Assert.Throws<DesyncException>(() => Checked(() => new LeakySystem()).Advance(1));
        Assert.Matches(@"tick 1, entity .*, Counter\.Value: 1 against 3", failure.Message);
    }

    /// <summary>
    /// The factory runs twice, so the session's game and the checking game share no system
    /// instance.
    /// </summary>
    static LocalSession<ToyFrame> Checked(Func<SimSystem> system) =>
        new(new TallyGame(system())) { SelfCheck = new RollbackCheck<ToyFrame>(new TallyGame(system())) };

    /// <summary>Keeps state outside the frame, where no rollback reaches it.</summary>
    sealed class LeakySystem : SimSystem<ToyFrame>
    {
        /// <summary>
        /// Counts calls, not ticks, so simulating a tick again writes a different value.
        /// </summary>
        int updates;

        protected override void Update(ToyFrame f) => f.Get<Counter>(TallyGame.Purse(f)).Value = ++updates;
    }
}
