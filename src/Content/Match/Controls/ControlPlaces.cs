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

    /// <summary>Where each control sits at first: its size, the corner it keeps to, and its centre's offset from that corner.</summary>
    public static readonly (string Name, float Size, Vector2 Corner, Vector2 Offset)[] Defaults =
    [
        ("Move", 380, Anchor.BottomLeft, new(200, 190)),
        ("Shoot", 300, Anchor.BottomRight, new(-156, 156)),
        ("Grenade", SkillSize, Anchor.BottomRight, new(-366, 98)),
        ("Jump", DashSize, Anchor.BottomRight, new(-256, 360)),
        ("Weapon", SideButtonSize, Anchor.TopRight, new(-76, -404)),
        ("Emote", SideButtonSize, Anchor.TopRight, new(-76, -508)),
    ];

    public Widget Move { get; } = Place(0);
    public Widget Shoot { get; } = Place(1);
    public Widget Grenade { get; } = Place(2);
    public Widget Jump { get; } = Place(3);
    public Widget Weapon { get; } = Place(4);
    public Widget Emote { get; } = Place(5);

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

    static Widget Place(int index)
    {
        var (name, size, corner, offset) = Defaults[index];
        return Box().Named(name).Sized(size).CenteredAt(corner, offset.X, offset.Y).Fading();
    }
}
