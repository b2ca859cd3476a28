/*
 * Follows the tutorial through the EventTutorialStateChanged events that a match has raised. Two
 * tests compare the list of steps entered so far, which also catches a step that is repeated or
 * skipped. The last runs a self-checking HeadlessMatch instead of the usual fixture.
 */
using Ringfall.Sim.Tests.Fixtures;
using static Ringfall.Sim.Tests.Fixtures.Equipment;

namespace Ringfall.Sim.Tests.Flow;

public class TutorialTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees steps from another's match.
    /// </summary>
    readonly TestMatch match = new Arena().WithConfig(config => config.GameType = (int)GameMode.TUTORIAL).Start().Land();

    IEnumerable<TutorialStep> Steps => match.Events<EventTutorialStateChanged>().Select(change => change.ToState);

    [Fact]
    public void The_steps_follow_landing_arming_and_firing()
    {
        // Firing unarmed comes first and must not advance anything. Aiming then replaces it before
        // the pistol arrives, or the shot would already end the next step.
        match.Hold(Firing).Run(1).Hold(Aiming).Give("WEAPON_PISTOL").Run(1);
        Assert.Equal([TutorialStep.PickUpWeapon, TutorialStep.KillEnemies], Steps);

        match.Hold(Firing).Run(1);
        Assert.Equal([TutorialStep.PickUpWeapon, TutorialStep.KillEnemies, TutorialStep.End], Steps);
    }

    [Fact]
    public void A_player_eliminated_unarmed_stays_in_the_step()
    {
        // With two rivals left, or the match would be won and everybody stay where they are.
        var match = new Arena().WithConfig(config => config.GameType = (int)GameMode.TUTORIAL).Start(humans: 3).Land();

        match.Kill(0).RunUntil(() => !match.Frame.Exists(match.Player)).Run(1);

        Assert.Equal([TutorialStep.PickUpWeapon], match.Events<EventTutorialStateChanged>().Select(change => change.ToState));
    }

    [Fact]
    public void A_twin_rolled_back_before_every_tick_runs_the_same_tutorial()
    {
        var config = new Arena().WithConfig(config => config.GameType = (int)GameMode.TUTORIAL);
        var twinned = new HeadlessMatch(config.Build(), config.Config, playerCount: 1, isSelfChecking: true);
        twinned.Join(0, new RuntimePlayer { UserID = "user0" });

        for (var tick = 0; tick < 60; tick++)
            twinned.Step();

        // Shows that a tutorial was really set up, so the sixty ticks did exercise it.
        Assert.False(twinned.Frame.GetSingleton<TutorialStateComponent>().TutorialPlayer.IsNone);
    }
}
