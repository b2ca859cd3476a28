/*
 * Fills the six control places with working sticks and a dash button, adds a revive button, and
 * connects them to the input manager. The constructor builds the sticks first, since the input
 * manager, the desktop controls and the presence switch all refer to them or their rings. Knobs
 * and the dash face are exposed as near-empty boxes, so that other code can draw on them without
 * touching the wiring.
 */
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Controls.Layout;
using static Ringfall.Content.Match.Controls.ControlLooks;
using static Ringfall.Content.Match.Controls.ControlPlaces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Match.Controls;

/// <summary>
/// The match's sticks and buttons, wired to fingers, keys and mouse. The HUD puts faces on them, and shows and hides them.
/// </summary>
public sealed class TouchControls
{
    public TouchControls()
    {
        // These two rings need fade groups because they are handed to TouchControlsPresence as
        // touch faces. The grenade's pad is not, so it has none.
        var moveRing = MoveBase().Fading();
        var shootRing = Pad(StickSize).Fading();
        var move = Stick(Places.Move, moveRing, MoveKnob(), ThumbStickType.FromSettings, knobTravel: 0.45f);
        var shoot = Stick(Places.Shoot, shootRing, ShootKnob, ThumbStickType.FromSettings, knobTravel: 0.4f);
        var grenade = Stick(Places.Grenade, Pad(SkillSize), GrenadeKnob, ThumbStickType.Static, knobTravel: 0.4f);
        // The hint is a child of the ring, so it fades along with it. The separate left-click icon
        // below sits outside the ring and does not.
        shoot.containerRoot.With(MouseHint("mouseL", 34));
        grenade.containerRoot.With(MouseHint("mouseR", 16));
        Places.Jump.With(HitArea(), Pad(DashSize), JumpFace, Hint("Space"), new UIButton().As(out var jump));
        // Revive has no entry in ControlPlaces.ByKey, so the layout controller is not given it
        // among the controls it places.
        Places.Halves.aimArea.With(Revive);

        // The skill and dash buttons stay for mouse and keys too: they show the charges and the recharge.
        var moveKeys = MoveKeys().CenteredAt(Anchor.Center).Inactive();
        // The 56 equals ControlPlaces.LeftClickSize, which Covered uses to work out the space
        // taken in mouse play. Change both together.
        var leftClick = Icon("mouseL", 56).CenteredAt(Anchor.Center).Untouchable().Inactive();
        Places.Move.With(moveKeys);
        Places.Shoot.With(leftClick);

        Buttons = new TouchControlsHelper { jumpButton = jump, reviveButton = Revive };
        var input = new InputManager { touchMoveControls = move, aimControls = shoot, grenadeAimControls = grenade, buttons = Buttons };
        Places.Root.With(
            Buttons,
            input,
            new DesktopControls { controls = input, aimCursor = AimCursor },
            new TouchControlsLayoutController { controls = Places.Halves, placedControls = Places.ByKey },
            new TouchControlsPresence
            {
                touchFaces = [moveRing.Require<FadeGroup>(), shootRing.Require<FadeGroup>()],
                keyHints = [moveKeys.Node, leftClick.Node],
            });
    }

    /// <summary>
    /// Set by an initializer, as are the knobs and Revive, so they exist before the constructor
    /// body uses them.
    /// </summary>
    public ControlPlaces Places { get; } = new();
    public TouchControlsHelper Buttons { get; }

    /// <summary>
    /// As wide as the disc that the layout editor draws on its shoot control.
    /// </summary>
    public Widget ShootKnob { get; } = Box().Sized(152).Untouchable();
    public Widget GrenadeKnob { get; } = Box().Sized(SkillSize).Untouchable();
    public Widget JumpFace { get; } = Box(Icon("dash", 64)).Sized(DashSize).Untouchable();

    /// <summary>Hidden until a team-mate is in reach.</summary>
    public UIButton Revive { get; } = On(new UIButton()).Named("Revive").Sized(SkillSize).CenteredAt(Anchor.Center, 0, -200)
        .With(HitArea(), Pad(SkillSize), Icon("revive", 76), Hint("E")).Inactive();

    /// <summary>
    /// Centres the ring by offsets from the place's bottom left corner: in Move, 380 wide and high,
    /// that is (190, 190). The place must therefore have its size already.
    /// </summary>
    static ThumbStickController Stick(Widget place, Widget ring, Widget knob, ThumbStickType type, float knobTravel)
    {
        ring.CenteredAt(Anchor.BottomLeft, place.Width / 2, place.Height / 2).With(knob);
        var stick = new ThumbStickController { containerRoot = ring, thumbImage = knob, stickType = type, KnobTravel = knobTravel };
        place.With(HitArea().With(stick, ring));
        return stick;
    }
}
