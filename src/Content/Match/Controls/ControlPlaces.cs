using Ringfall.Client.Match.Controls.Layout;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Match.Controls;

/// <summary>The six movable controls, still empty, at their default places. The match and the layout editor each dress them.</summary>
public sealed class ControlPlaces
{
    public const float StickSize = 244;
    public const float SkillSize = 128;
    public const float DashSize = 112;
    public const float SideButtonSize = 84;

    public ControlPlaces()
    {
        Halves = new ControlsUI { moveArea = Half(Move), aimArea = Half(Shoot, Grenade, Jump) };
        Root = Layer(Row(Halves, Halves.moveArea, Halves.aimArea).Fill(), Layer(Weapon, Emote).Named("PlayerUiArea")).Named("Controls");
    }

    public Widget Root { get; }
    public ControlsUI Halves { get; }

    /// <summary>The size of the hints that the move and shoot sticks come down to while the mouse and keys play.</summary>
    public static readonly Vector2 MoveKeysSize = new(114, 78);
    public const float LeftClickSize = 56;

    static readonly Spot MoveSpot = new(Anchor.BottomLeft, 200, 190, StickSize);
    static readonly Spot ShootSpot = new(Anchor.BottomRight, -156, 156, StickSize);
    static readonly Spot GrenadeSpot = new(Anchor.BottomRight, -366, 98, SkillSize);
    static readonly Spot JumpSpot = new(Anchor.BottomRight, -256, 360, DashSize);
    static readonly Spot WeaponSpot = new(Anchor.TopRight, -76, -404, SideButtonSize);
    static readonly Spot EmoteSpot = new(Anchor.TopRight, -76, -508, SideButtonSize);

    public Widget Move { get; } = Place("Move", 380, MoveSpot);
    public Widget Shoot { get; } = Place("Shoot", 300, ShootSpot);
    public Widget Grenade { get; } = Place("Grenade", SkillSize, GrenadeSpot);
    public Widget Jump { get; } = Place("Jump", DashSize, JumpSpot);
    public Widget Weapon { get; } = Place("Weapon", SideButtonSize, WeaponSpot);
    public Widget Emote { get; } = Place("Emote", SideButtonSize, EmoteSpot);

    public Dictionary<string, Widget> ByKey => new()
    {
        [ControlLayoutKeys.MovePad] = Move,
        [ControlLayoutKeys.Shoot] = Shoot,
        [ControlLayoutKeys.Grenade] = Grenade,
        [ControlLayoutKeys.Jump] = Jump,
        [ControlLayoutKeys.Weapon] = Weapon,
        [ControlLayoutKeys.Emotes] = Emote,
    };

    static Widget Half(params Widget[] controls) => Box(controls).Wide(0).Growing().FillHeight();

    /// <summary>
    /// What the controls cover of a screen canvas of the given size at their default places, in canvas units from the bottom left:
    /// with fingers the whole of each control, with mouse and keys the sticks only as much as their hints.
    /// </summary>
    public static IEnumerable<Rect> Covered(Vector2 canvas, bool touchPlay) =>
    [
        touchPlay ? MoveSpot.On(canvas) : MoveSpot.On(canvas, MoveKeysSize),
        touchPlay ? ShootSpot.On(canvas) : ShootSpot.On(canvas, new Vector2(LeftClickSize)),
        GrenadeSpot.On(canvas),
        JumpSpot.On(canvas),
        WeaponSpot.On(canvas),
        EmoteSpot.On(canvas),
    ];

    static Widget Place(string name, float size, Spot spot) =>
        Box().Named(name).Sized(size).CenteredAt(spot.Corner, spot.X, spot.Y).Fading();

    /// <summary>A control's centre, from a corner of the screen, and the size of what it draws there.</summary>
    readonly record struct Spot(Vector2 Corner, float X, float Y, float Drawn)
    {
        public Rect On(Vector2 canvas) => On(canvas, new Vector2(Drawn));

        public Rect On(Vector2 canvas, Vector2 size) => new(canvas * Corner + new Vector2(X, Y) - size / 2, size);
    }
}
