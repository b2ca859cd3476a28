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

    public Widget Move { get; } = Place("Move", 380, Anchor.BottomLeft, 200, 190);
    public Widget Shoot { get; } = Place("Shoot", 300, Anchor.BottomRight, -156, 156);
    public Widget Grenade { get; } = Place("Grenade", SkillSize, Anchor.BottomRight, -366, 98);
    public Widget Jump { get; } = Place("Jump", DashSize, Anchor.BottomRight, -256, 360);
    public Widget Weapon { get; } = Place("Weapon", SideButtonSize, Anchor.TopRight, -76, -404);
    public Widget Emote { get; } = Place("Emote", SideButtonSize, Anchor.TopRight, -76, -508);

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

    static Widget Place(string name, float size, Vector2 corner, float x, float y) =>
        Box().Named(name).Sized(size).CenteredAt(corner, x, y).Fading();
}
