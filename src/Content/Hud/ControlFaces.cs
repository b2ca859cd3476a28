/*
 * Builds the faces shown on the shoot, skill and dash controls and hangs them on the TouchControls
 * passed to the constructor. The helpers are made by property initializers, which run before the
 * constructor body, so the constructor just attaches finished widgets. HudTemplate later hands
 * these same instances to PlayerUIController, so what the controller changes is what stands on the
 * knobs.
 */
using Ringfall.Client.Hud.Vitals;
using Ringfall.Content.Match.Controls;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>What the HUD shows on the shoot, skill and dash controls.</summary>
sealed class ControlFaces
{
    const float KnobSize = 152;

    public ControlFaces(TouchControls controls)
    {
        controls.ShootKnob.With(Shoot);
        controls.GrenadeKnob.With(Skill);
        // The hoop becomes the first child so that it is drawn behind the icon and the charge
        // counter. It sits under the active root and is therefore hidden for as long as that root
        // is inactive.
        Skill.activeGrenadeRoot.AddChild(SkillCooldown).Node.MoveToFirst();
        controls.JumpFace.With(DashStamina);
    }

    public ShootButtonUIHelper Shoot { get; } = ShootFace();

    public GrenadeUIHelper Skill { get; } = SkillFace();

    public UIProgressHelper SkillCooldown { get; } = Recharge(Palette.Sun, ControlPlaces.SkillSize + Metrics.Outline);

    public UIProgressHelper DashStamina { get; } = Recharge(Palette.Lagoon, ControlPlaces.DashSize + Metrics.Outline)
        .Over(Pill(Palette.Ink.WithAlpha(0.6f), border: 0)).Inactive();

    static ShootButtonUIHelper ShootFace()
    {
        var face = new ShootButtonUIHelper
        {
            commonBackground = Ground(tier: 0),
            epicBackground = Ground(tier: 1),
            legendaryBackground = Ground(tier: 2),
            meleeIcon = Icon("melee", 88).Node,
            weaponIcon = Icon(sprite: null, 132),
        };
        // Listed back to front: the three grounds, the white circle over them, then the icons. The
        // helper goes in last, on the same widget.
        Box(face.commonBackground, face.epicBackground, face.legendaryBackground, Circle(Palette.White, KnobSize), face.meleeIcon,
            face.weaponIcon, face);
        return face;

        // The tier is an index into HudCatalogs.TierColors, so tier 2 takes the third colour of
        // that list.
        static Node Ground(int tier) => Disc(HudCatalogs.TierColors[tier].Lighter(0.4f).WithAlpha(0.9f), KnobSize, border: 0).Node;
    }

    static GrenadeUIHelper SkillFace()
    {
        var charges = Counter(out var count).CenteredAt(Anchor.TopLeft, 16, -18);
        var icon = Icon(sprite: null, 76);
        var face = new GrenadeUIHelper
        {
            icon = icon,
            grenadeCount = count,
            activeGrenadeRoot = Layer(icon, charges).Inactive(),
            inactiveGrenadeRoot = Icon("grenade", 68).Node,
        };
        // Both roots share one place. The active one starts inactive, so the plain grenade picture
        // is what shows at first.
        Layer(face.inactiveGrenadeRoot, face.activeGrenadeRoot, face).Fading();
        return face;
    }

    static UIProgressHelper Recharge(Color color, float size)
    {
        var progress = new UIProgressHelper { progressImage = ProgressHoop(color, size), progressValue = Subheading() };
        Box(progress.progressImage, progress.progressValue, progress).Sized(size);
        return progress;
    }
}
