/*
 * Moves a player through small arenas, each with one obstacle, and checks where the motor leaves
 * them. Most tests add a box to the Arena, start and land, hold an input for some time and then
 * read position, components or events. Held input stays in force until the next Hold, also across
 * several Run calls. A standing player's position lies about 0.5 above the ground.
 */
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Movement;

public sealed class MotorTests
{
    /// <summary>Players face +x unless they turn, so forward is along x.</summary>
    static readonly Input Forward = new() { MoveInput = FixedVector2.Up };

    /// <summary>
    /// Must stay below Forward: static fields are initialised in textual order, and a copy taken
    /// earlier would lack the movement.
    /// </summary>
    static readonly Input Dash = Forward with { Jump = true };

    [Fact]
    public void The_glide_is_safe_gives_control_after_five_seconds_and_lands_once()
    {
        var match = new Arena().Start().Hold(Forward).Run(4.9);
        // Dealt shortly before the five seconds are over, so the health of 100 below shows the
        // protection and x = 0 the missing control.
        HealthSystem.ApplyWorldDamage(match.Frame, match.Player, FixedVector3.Up, WeaponID.PISTOL, 50);
        Assert.Equal((0, 100), (match.Position().X, match.Get<HealthController>().Health));

        // Forward is still held during this second, which crosses the five-second mark and carries
        // the player along x before the input is released.
        match.Run(1).Hold(default).Land().Run(1);

        Assert.True(match.Position().X > 3);
        Assert.InRange(match.Position().Y, Fixed.Of(0.49m), Fixed.Of(0.51m));
        Assert.Single(match.Events<EventParachuteLanded>());
        Assert.Single(match.Events<EventPlayerLand>());
        Assert.False(match.Get<HealthController>().Invincibility);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(50, false)]
    public void Walks_up_gentle_slopes_only(int degrees, bool climbs)
    {
        var ramp = Arena.Box(new(14, 0, 0), new(10, 1, 5)) with { Rotation = FixedQuaternion.AngleAxis(degrees, FixedVector3.Forward) };
        var match = new Arena().With(ramp).Start().Land();

        match.Hold(Forward).Run(3);

        Assert.Equal(climbs, match.Position().Y > 3);
        // Holds for both slopes, so staying low at 50 degrees comes from the slope and not from a
        // failure to walk.
        Assert.True(match.Position().X > 10);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Never_passes_through_a_thin_wall(bool isBlasted)
    {
        var match = new Arena().WithBox(new(3, 2, 0), new(Fixed.Of(0.05m), 2, 5)).Start().Land();
        if (isBlasted)
        {
            // Together with the impulse of 150 this makes one tick's movement long compared with
            // the wall, which a test of end positions alone could miss.
            match.Get<PlayerComponent>().PerkMoveSpeedMultiplier = 30;
            KinematicMotorSystem.ApplyImpactForce(new(150, 0, 0), match.Frame, ref match.Get<KinematicMotorComponent>());
        }

        match.Hold(Dash).Run(1);

        // The upper bound keeps the player's body short of the wall at 3. The lower one proves
        // that the wall was reached.
        Assert.InRange(match.Position().X, Fixed.Of(2.4m), Fixed.Of(2.5m));
    }

    [Fact]
    public void A_dash_needs_movement_and_a_charge()
    {
        var match = new Arena().Start().Land();
        // Holds the input for one tick, releases it and waits. The result is the number of dashes
        // since the start, not those of this press.
        int Press(Input input, double thenWait) => match.Hold(input).Step().Hold(default).Run(thenWait).Events<EventPlayerDash>().Count;

        Assert.Equal(0, Press(new Input { Jump = true }, thenWait: 0.1));
        Assert.Equal(1, Press(Dash, thenWait: 1));
        // Only a second after the first dash the charge is not back, so the count stays at 1. The
        // further 1.6 seconds restore it for the last press.
        Assert.Equal(1, Press(Dash, thenWait: 1.6));
        Assert.Equal(2, Press(Dash, thenWait: 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_stops_a_walk_but_not_a_dash(bool dashes)
    {
        // A trigger, yet it must stop a walker: the Glass layer makes the difference, and the dash
        // breaks it instead.
        var window = Arena.Box(new(2, 1, 0), new(Fixed.Of(0.1m), 1, 3)) with { IsTrigger = true, Layer = Layers.Glass };
        var match = new Arena().WithBreakable(window, hitPoints: 25).Start().Land();

        match.Hold(dashes ? Dash : Forward).Run(1);

        Assert.Equal(dashes, match.Position().X > 3);
        Assert.Equal(dashes ? 1 : 0, match.Events<EventStaticObjectDestroyed>().Count);
    }

    [Fact]
    public void A_trampoline_throws_whoever_walks_onto_it()
    {
        var mat = Arena.Box(new(5, 0, 0), new(2, Fixed.Of(0.02m), 2)) with { Surface = AssetId.FromName("Trampoline") };
        var match = new Arena().With(mat).Start().Land();

        match.Hold(Forward).RunUntil(() => match.Position().Y > 3, withinSeconds: 2);

        Assert.Equal(1, Assert.Single(match.Events<EventTrampolineUsed>()).StaticID);
    }

    [Fact]
    public void Grass_hides_a_player_without_stopping_them()
    {
        var match = new Arena().With(Arena.Box(new(4, 0, 0), new(1, 1, 2)) with { IsTrigger = true, Layer = Layers.Grass }).Start().Land();

        match.Hold(Forward).RunUntil(() => match.Position().X > 4, withinSeconds: 1);
        Assert.True(match.Get<PlayerComponent>().IsHiding);

        // A second later the player, still walking, has left the grass, so hiding has to end by
        // itself.
        Assert.False(match.Run(1).Get<PlayerComponent>().IsHiding);
    }

    [Fact]
    public void A_swimmer_floats_and_slowly_drowns()
    {
        var match = new Arena().Start();
        match.Position().X = Arena.HalfWidth + 10;

        // The 6.5 seconds count from the first moment of swimming, not from the move off the land,
        // and hold exactly three losses of 4.5.
        match.RunUntil(() => match.Get<PlayerComponent>().IsSwimming).Run(6.5);

        Assert.InRange(match.Position().Y, -2, 0);
        Assert.Equal([Fixed.Of(-4.5m), Fixed.Of(-4.5m), Fixed.Of(-4.5m)], match.Events<EventPlayerDamage>().Select(hit => hit.DamageDealt));
        Assert.False(match.Get<PlayerComponent>().CanShoot);
    }
}
