using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Bots;

/// <summary>The bots of the harder pools come looking for a human whom they play hard, once they wander near him.</summary>
public class HardBotTests
{
    /// <summary>A roaming bot stands with the human behind it, where none of its own roaming would take it.</summary>
    [Theory]
    [InlineData(0.05, -5, true)]
    [InlineData(-0.05, -5, false)]
    [InlineData(0.05, 5, false)]
    public void A_roaming_bot_that_plays_a_human_hard_makes_for_him_when_near(double aboveHunting, int beyondReach, bool makesForHim)
    {
        var match = new Arena().WithRing().WithBots(1).Start().Land();
        var rules = ((GameSimulationConfig)match.Frame.SimulationConfig).HardBots;
        var bot = Assert.Single(match.All<PlayerAIComponent>());
        ref var brain = ref match.Frame.Get<PlayerAIComponent>(bot);
        var difficulty = rules.HuntingDifficulty + Fixed.Of((decimal)aboveHunting);
        (brain.MinDifficulty, brain.MaxDifficulty) = (difficulty, difficulty);

        // He stands on a waypoint, the bot ahead of him facing away.
        match.Position() = new FixedVector3(0, Fixed.Half, 0);
        ref var transform = ref match.Frame.Get<Transform3D>(bot);
        transform.Position = match.Position() + transform.Forward.XOZ.Normalized * (rules.HuntingReach + beyondReach);

        // It picks its next leg in the coming tick.
        brain.CurrentState = BotState.ROAM;
        brain.UpdateTimer = Fixed.Half;
        match.Frame.Get<BotPathFindComponent>(bot).Status = PathStatus.IDLE;
        match.Step();

        var leg = match.Frame.Get<BotPathFindComponent>(bot).TargetPosition;
        Assert.Equal(makesForHim, FixedVector2.Distance(leg.XZ, match.Position().XZ) < 6);
    }
}
