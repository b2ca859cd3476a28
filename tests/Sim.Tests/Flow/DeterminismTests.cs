/*
 * Checks that equal seeds and inputs give equal checksums tick by tick, whether a match runs
 * straight through, also predicts ahead, or carries on from a snapshot. Start builds a match, and
 * Play feeds it inputs that depend only on slot and tick, then steps it once. Two shorter tests
 * cover another seed and a wrong prediction.
 */
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Flow;

public sealed class DeterminismTests
{
    [Fact]
    public void Predictions_leave_no_trace_and_a_snapshot_carries_on_in_another_match()
    {
        var (plain, predicting) = (Start(seed: 1), Start(seed: 1));
        var ahead = predicting.Frame.Context.CreateFrame();
        HeadlessMatch? resumed = null;

        for (var tick = 0; tick < 9000 && !plain.Frame.Global.GameEnded; tick++)
        {
            // The snapshot is taken before tick 700 is played, so the resumed match joins in with
            // that tick's input. Until then it is null, and OfType drops it from the loop.
            if (tick == 700)
                FrameSnapshot.Restore((resumed = Start(seed: 1)).Frame, FrameSnapshot.Write(plain.Frame));

            predicting.Predict(ahead, ticks: 2);
            foreach (var match in new[] { plain, predicting, resumed }.OfType<HeadlessMatch>())
            {
                Play(match, tick);
                // The plain match steps first in each round, so the others are compared with it at
                // the same tick.
                Assert.True(match.Frame.Checksum() == plain.Frame.Checksum(), Difference(plain, match));
            }
        }

        Assert.True(plain.Frame.Global.GameEnded);
    }

    [Fact]
    public void Another_seed_gives_another_match() => Assert.NotEqual(
        Start(seed: 1).Frame.Get<Transform3D>(new(2, 1)).Position,
        Start(seed: 2).Frame.Get<Transform3D>(new(2, 1)).Position);

    [Fact]
    public void A_mispredicted_break_is_undone()
    {
        var match = new Arena().WithBreakable(Arena.Box(new(9, 1, 9), FixedVector3.One), hitPoints: 10).Start();
        var predicted = match.Frame.Context.CreateFrame();
        match.Match.Predict(predicted, ticks: 1);
        predicted.Signals.HitDestructible(staticID: 1, damage: 10, match.Player);
        Assert.False(predicted.IsStaticColliderEnabled(1));

        // The real match steps without the hit, so predicting into the same frame again has to
        // bring the collider back.
        match.Step().Match.Predict(predicted, ticks: 1);

        Assert.True(predicted.IsStaticColliderEnabled(1));
        Assert.Empty(match.Events<EventStaticObjectDestroyed>());
    }

    /// <summary>Every player brings four perks, and every perk is on someone.</summary>
    static HeadlessMatch Start(int seed) =>
        new Arena().WithRing().WithBots(6).WithPerks(0, Loadout(0)).WithPerks(1, Loadout(1))
            .WithConfig(config =>
            {
                (config.Seed, config.RespawnCount) = (seed, 1);
                foreach (var (index, bot) in config.Bots.Index())
                    Arena.Equip(bot, Loadout(2 + index));
            })
            .Start(humans: 2).Match;

    /// <summary>
    /// Deals perks 1 to 11 in turn and wraps: player 2 gets 9, 10, 11 and then 1, as 1 + 11 % 11 is
    /// 1.
    /// </summary>
    static (PerkItem, int)[] Loadout(int player) =>
        [.. Enumerable.Range(0, RuntimePlayer.PerkItemCount).Select(slot => ((PerkItem)(1 + (player * 4 + slot) % 11), (player + slot) % 5))];

    /// <summary>Both humans run in circles, dashing and punching.</summary>
    static void Play(HeadlessMatch match, int tick)
    {
        for (var slot = 0; slot < 2; slot++)
        {
            var facing = tick * (3 + slot) % 360;
            var input = new Input { MoveInput = FixedVector2.Up, MoveDirection = facing, AimDirection = Directions.Facing(facing) / 2 };
            match.SetInput(slot, input with { Jump = tick % 40 == 0, Shoot = tick % 7 < 3 });
        }

        match.Step();
    }

    static string Difference(HeadlessMatch a, HeadlessMatch b) =>
        a.Frame.Checksum() == b.Frame.Checksum() ? "" : FrameDiff.Describe(a.Frame, b.Frame);
}
