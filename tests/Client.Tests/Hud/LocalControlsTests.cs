/*
 * Checks which controls LocalPlayerUIHelper shows as landings, glides, deaths and health reports
 * reach it in different orders. Tell turns a Told value into a call on the helper, and Shown reads
 * back which nodes are active. Two tests walk through fixed stories, and the last one compares
 * random sequences with a small model of the rule.
 */
using Ringfall.Client.Hud.Vitals;

namespace Ringfall.Client.Tests.Hud;

/// <summary>
/// The player's bars and controls against his health as the predicted frame tells it: a hit that a rollback takes back leaves him
/// alive, and only a death, a respawn or a landing, which the verified frames tell, may leave the controls put away for good.
/// </summary>
public class LocalControlsTests
{
    /// <summary>
    /// The random test draws from these with Next(5), so a new member needs that bound raised and a
    /// case in Tell, whose default branch treats anything else as a health report.
    /// </summary>
    public enum Told { Landed, Gliding, Died, NoHealth, Health }

    static LocalPlayerUIHelper Controls() =>
        new() { bottomUI = new Node(), jumpButton = new Node(), shootButton = new Node(), grenadeButton = new Node() };

    static (bool bars, bool shoot, bool grenade, bool jump) Shown(LocalPlayerUIHelper c) =>
        (c.bottomUI.Active, c.shootButton.Active, c.grenadeButton.Active, c.jumpButton.Active);

    static void Tell(LocalPlayerUIHelper controls, Told told)
    {
        switch (told)
        {
            case Told.Landed: controls.ShowLanded(); break;
            case Told.Gliding: controls.ShowGliding(); break;
            case Told.Died: controls.ShowDead(); break;
            default: controls.FollowHealth(told == Told.Health); break;
        }
    }

    [Theory]
    [InlineData(Told.Landed)]
    [InlineData(Told.Gliding)]
    public void A_knock_out_that_a_rollback_takes_back_gives_the_controls_back_as_they_were(Told arrival)
    {
        var controls = Controls();
        Tell(controls, arrival);
        var before = Shown(controls);

        // The loss of health alone hides the controls for now, and the next report of health must
        // bring back what the arrival showed, which differs between landing and gliding.
        controls.FollowHealth(false);
        Assert.False(controls.bottomUI.Active || controls.shootButton.Active || controls.grenadeButton.Active);
        controls.FollowHealth(true);

        Assert.Equal(before, Shown(controls));
    }

    [Fact]
    public void A_death_keeps_them_away_until_the_player_comes_back()
    {
        var controls = Controls();
        controls.ShowLanded();
        controls.FollowHealth(false);
        controls.ShowDead();

        // Health reported after a confirmed death must not bring anything back; only an arrival
        // may, and gliding shows the bars without the buttons.
        controls.FollowHealth(true);
        Assert.Equal((false, false, false, false), Shown(controls));
        controls.ShowGliding();
        Assert.Equal((true, false, false, false), Shown(controls));
    }

    [Fact]
    public void Over_any_telling_the_controls_while_he_has_health_are_those_of_his_last_arrival_unless_he_died_since()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(43);
        for (var run = 0; run < 500; run++)
        {
            var controls = Controls();
            (bool, bool, bool, bool)? arrived = null;
            var died = false;
            var told = new List<Told>();
            for (var step = 0; step < 30; step++)
            {
                var next = (Told)random.Next(5);
                told.Add(next);
                Tell(controls, next);
                // The model remembers what was on view right after the last arrival, and an
                // arrival also cancels an earlier death. This holds even when health was last
                // reported missing, so an arrival has to show its controls without waiting for a
                // health report.
                if (next is Told.Landed or Told.Gliding)
                    (arrived, died) = (Shown(controls), false);
                died |= next == Told.Died;

                // Nothing is compared before the first arrival or after a death, since the rule
                // promises nothing about the restored controls there.
                if (next == Told.Health && arrived is { } expected && !died)
                    Assert.True(expected == Shown(controls), $"After {string.Join(", ", told)} the controls show {Shown(controls)}.");
                if (next == Told.NoHealth)
                    Assert.False(controls.bottomUI.Active || controls.shootButton.Active, $"After {string.Join(", ", told)}.");
            }
        }
    }
}
