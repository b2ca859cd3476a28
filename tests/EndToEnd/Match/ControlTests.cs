/*
 * Drives the client through queued keys, mouse and touches, then checks the outcome in the
 * simulation frame, the input manager or the saved preferences. Apart from the parsing theory, the
 * tests do their work inside Isolated.Run. Tests of play start from InMatch, which puts the player
 * at the square's origin, so positions can be read as offsets from it. The two layout tests run
 * two games in turn, and what passes between them is the profile folder and the expected centre.
 */
using Ringfall.Client.Match.Cameras;
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Controls.Layout;

namespace Ringfall.EndToEnd.Match;

public class ControlTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    public void Keys_and_mouse_move_dash_and_shoot_as_the_screen_suggests(float cameraYaw) => Isolated.Run(() =>
    {
        // Disposing it also asserts that no faults were logged, so a test built on InMatch can
        // fail after its last line.
        using var play = new InMatch();
        var (game, match) = (play.Game, play.Match);
        Scene.Find<CameraAim>()?._x = cameraYaw;
        // Subscribed before any key is pressed, because the counter sees only what is raised from
        // here on.
        var dashes = Count<EventPlayerDash>();

        game.Run(0.1f);
        var start = match.Player.Position;
        game.Press(Key.W, 0.3f);
        // Movement is compared with the camera's forward on the ground, not with a world axis, so
        // the same check serves a yaw of 0 and of 45.
        Assert.InRange(Vector3.Angle((match.Player.Position - start).Flattened, Camera.Main!.Node.Forward.Flattened), 0, 5);

        // Pressed and released between two ticks, as the click below is too.
        InputQueue.KeyDown(Key.S);
        game.Run(0.2f);
        // S is still held here, so the dash comes in the middle of a walk. A tap this short must
        // be neither lost nor repeated, hence the count of exactly one below.
        InputQueue.KeyDown(Key.Space);
        InputQueue.KeyUp(Key.Space);
        game.Run(0.2f);
        InputQueue.KeyUp(Key.S);
        Assert.Equal(1, dashes());

        game.Run(0.5f);
        match.Teleport(match.Me, 0, 0);
        match.Teleport(match.Bot(0), 5, -1);
        match.Give(match.Me, "WEAPON_SNIPER");
        game.Run(1);
        // Aims 1.5 above the ground where the bot was put, at its body and not at its feet.
        match.PointAt(match.GroundAt(5, -1) + Vector3.Up * 1.5f);
        InputQueue.MouseDown();
        InputQueue.MouseUp();
        // Waits for the aim to settle on the bot before looking for damage, so a failure tells a
        // missed target from a shot that did no harm.
        game.WaitUntil(() => match.Frame.Get<WeaponController>(match.Me).Target == match.Bot(0), seconds: 1);
        game.WaitUntil(() => match.Frame.Get<HealthController>(match.Bot(0)).Health < 100, seconds: 1);
    });

    [Fact]
    public void A_grenade_flies_toward_the_cursor_and_farther_for_a_farther_one() => Isolated.Run(() =>
    {
        using var play = new InMatch();
        // Each throw enters a new match, which puts the player back at the origin. The blast's
        // position is therefore also the vector of the throw.
        var (near, far) = (Throw(3), Throw(10));

        Assert.InRange(Vector2.Angle(far, Vector2.Down), 0, 10);
        // The near blast must land at least 2 short of the far one: if the far one lands at 7, the
        // near one may lie between 0.5 and 5.
        Assert.InRange(near.Length(), 0.5f, far.Length() - 2);

        Vector2 Throw(float distance)
        {
            var (game, match) = (play.Game, play.Enter());
            Vector2? blast = null;
            // The first explosion is kept; later ones leave the result alone.
            SimulationEvents.Subscribe<EventOnExplosion>(game, e => blast ??= e.Position.ToVector3().XZ);
            match.Give(match.Me, "SKILL_GRENADE");
            game.Run(0.5f);
            // The cursor goes toward negative Z, which is Vector2.Down once flattened to XZ.
            // Distances 3 and 10 put it 2.1 and 7 from the player.
            match.PointAt(match.Player.Position + new Vector3(0, 1.2f, -distance * 0.7f));
            InputQueue.MouseDown(MouseButton.Right);
            game.Run(0.3f);
            InputQueue.MouseUp(MouseButton.Right);
            game.WaitUntil(() => blast is not null);
            return blast.GetValueOrDefault();
        }
    });

    [Fact]
    public void Fire_held_into_a_death_does_not_come_back_with_the_player() => Isolated.Run(() =>
    {
        using var play = new InMatch(respawns: 1);
        var (game, match) = (play.Game, play.Match);
        var stick = InputManager.Instance!.aimControls;
        InputQueue.TouchDown(1, stick.containerRoot.ScreenRect.Center);
        InputQueue.TouchMove(1, stick.containerRoot.ScreenRect.Center + Vector2.Up * 100);
        game.WaitUntil(InputManager.Instance.GetShootInput);

        // The finger is still down when the player dies, which is the case under test.
        HealthSystem.ApplyWorldDamage(match.Frame, match.Me, default, WeaponID.RING, 1000);
        // The finger may lift only after the stick has stopped. Lifted earlier, it would end the
        // shot in the ordinary way and the test would prove nothing.
        game.WaitUntil(() => !stick.IsRunning);
        InputQueue.TouchUp(1, default);
        game.WaitUntil(() => match.Frame.Get<PlayerComponent>(match.Me).IsParachuting);
        match.Land();
        // The input is read once the stick runs again, since a stopped stick could hide a shot
        // that was left over.
        game.WaitUntil(() => stick.IsRunning);

        Assert.False(InputManager.Instance.GetShootInput());
    });

    [Fact]
    public void A_left_handed_layout_is_saved_and_comes_back_in_a_match_after_a_restart()
    {
        // Declared outside both runs so that it outlives the first game; the second finds the
        // saved layout in it.
        using var profile = new TempFolder();
        var folder = profile.Path;
        var placed = Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.OpenControlsEditor(leftHanded: true);
            var centre = game.DragAndScale(ControlLayoutKeys.Shoot, by: new Vector2(0.125f, 0.25f), notches: 2);
            game.Click("SAVE");
            // Compared as text, so a change to the property names, their order or the number
            // format fails here too.
            Assert.Equal(
                """{"PositionX":-564.0,"PositionY":426.0,"PositionZ":0.0,"ScaleX":1.2,"ScaleY":1.2,"ScaleZ":1.2,"Opacity":1.0}""",
                Preferences.GetString(ControlLayoutKeys.Shoot, ""));
            return centre;
        });

        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            new QuickMatch(game, bots: 1).Land();
            game.Run(1);
            var controls = InputManager.Instance!;
            Assert.InRange(Vector2.Distance(placed, controls.aimControls.containerRoot.ScreenRect.Center), 0, 1);
            // Left-handed play puts the movement stick on the right half of the screen, though
            // only the shoot control was dragged.
            Assert.True(controls.touchMoveControls.containerRoot.ScreenRect.Left > Screen.Width / 2);
        });
    }

    [Fact]
    public void Switching_hands_mirrors_a_saved_layout()
    {
        using var profile = new TempFolder();
        var folder = profile.Path;
        var mirrored = Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.OpenControlsEditor(leftHanded: false);
            var centre = game.DragAndScale(ControlLayoutKeys.Shoot, by: new Vector2(-0.125f, 0.25f), notches: 0);
            game.Click("SAVE");
            game.Open(MenuStates.Settings);
            // The hand is switched after SAVE, and the editor is not saved again, so the switch
            // itself has to mirror what was stored.
            game.Click("LeftHanded");
            // Mirrors about the middle of the screen: at a width of 1920, a centre at 1400 is
            // expected at 520.
            return centre with { X = Screen.Width - centre.X };
        });

        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.WaitForState(MenuStates.Play);
            game.Open(MenuStates.Controls);
            var shoot = Scene.FindAll<CustomizableControl>().Single(control => control.key == ControlLayoutKeys.Shoot).Widget;
            Assert.InRange(Vector2.Distance(mirrored, shoot.ScreenRect.Center), 0, 2);
        });
    }

    [Fact]
    public void The_scale_tooltip_goes_while_the_opacity_slider_is_dragged() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.OpenControlsEditor(leftHanded: false);
        var shoot = Scene.FindAll<CustomizableControl>().Single(control => control.key == ControlLayoutKeys.Shoot);
        game.Click(shoot.Widget);
        Assert.True(shoot.scaleTooltip.Node.Active);
        game.Click(shoot.opacitySlider.Widget);
        Assert.Equal((false, true), (shoot.scaleTooltip.Node.Active, shoot.opacitySlider.Node.Active));
    }));

    /// <summary>
    /// The first text shows that names are ignored: its values fill position 1, 2, 0, then scale X
    /// 0.5, and what is absent reads as 0. A value that is no number, an array or broken JSON gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"b":2,"c":0,"d":0.5}""", true)]
    [InlineData("""{"a":1,"b":"two"}""", false)]
    [InlineData("[1,2,3]", false)]
    [InlineData("{", false)]
    public void A_stored_layout_is_read_by_position_or_not_at_all(string text, bool isReadable) => Assert.Equal(
        isReadable ? new CustomizableControlData(new Vector3(1, 2, 0), new Vector3(0.5f, 0, 0), 0) : null,
        CustomizableControlDataSerializer.Deserialize(text));

    /// <summary>
    /// The returned function shares the captured count with the subscription, so it gives the total
    /// at the time it is called.
    /// </summary>
    static Func<int> Count<T>() where T : class
    {
        var count = 0;
        SimulationEvents.Subscribe<T>(new object(), _ => count++);
        return () => count;
    }
}
