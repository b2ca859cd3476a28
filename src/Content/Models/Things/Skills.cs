/*
 * Gives each upgrade and skill its emblem, built from the shared symbols, the gadgets' own models
 * and a few private shapes. Of is the only way in: it picks one arm by id and builds that emblem
 * on the spot, keeping nothing. ThingModels wraps it in a function for each id, so an emblem is
 * made only when that function is called. Larger models are centred and scaled down in their arm,
 * to sit at the size of the other emblems.
 */
using Ringfall.Sim.Model.Skills;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>The emblem of each upgrade and skill: its pickup in the world, and its picture on a level-up card.</summary>
public static class Skills
{
    /// <summary>
    /// An id without an arm throws, and so does NONE, which ThingModels filters out. A new
    /// UpgradeID needs an arm here, or its entry in ThingModels.Items will exist but throw when it
    /// is called.
    /// </summary>
    public static Shape Of(UpgradeID skill) => skill switch
    {
        UpgradeID.VAMPIRE_BULLETS => Symbols.Bullet(Ring) + Symbols.Wing(Dusk).At(0.12f, 0).BothSides(),
        UpgradeID.POISON_BULLETS => Symbols.Bullet(Uncommon).At(0.16f, 0) + Symbols.Drop(Uncommon).Scaled(0.68f).At(-0.2f, -0.14f, 0.14f),
        UpgradeID.FAT_BULLETS => Symbols.Bullet(Rare).Scaled(2.1f, 1, 2.1f),
        UpgradeID.RICOCHET_BULLETS => Symbols.Bullet(Lagoon).TurnZ(35) + Box(0.8f, 0.12f, 0.3f, Stone).At(0.1f, -0.5f),
        UpgradeID.DOUBLE_SHOT => Symbols.Bullets(2, Coral),
        UpgradeID.TRIPLE_SHOT => Symbols.Bullets(3, Epic),
        UpgradeID.BIG_MAGAZINE => Magazine(),
        UpgradeID.CRITICAL_HIT => Bullseye(),
        UpgradeID.QUICK_RELOAD => ReloadArrows() + Symbols.Bullet(Coral).Scaled(0.55f),
        UpgradeID.FAST_MOVEMENT => (Symbols.Chevron(Lagoon).At(0, -0.2f) + Symbols.Chevron(White).At(0, 0.16f)).Scaled(1.15f).TurnZ(90),
        UpgradeID.HEALTH_BOOST_SMALL => Symbols.Heart(Coral).Scaled(0.85f),
        UpgradeID.HEALTH_BOOST_MEDIUM => Symbols.Heart(Coral) + Symbols.Cross(White, 0.8f).Scaled(0.48f).Thin(),
        UpgradeID.HEALTH_BOOST_LARGE => Symbols.Heart(Sun).Scaled(0.85f) + Symbols.Wing(White).Scaled(0.75f).At(0.3f, 0.08f).BothSides(),
        UpgradeID.BACK_SHIELD => Gadgets.BackShield().Scaled(0.8f),
        UpgradeID.TURN_METAL => Anchor(),
        UpgradeID.HEALING_BEACON => Gadgets.HealingBeacon().Centred().Scaled(0.75f),
        UpgradeID.SKILL_TURRET => Turret(Gadgets.TurretHead()),
        UpgradeID.SKILL_ROCKET_TURRET => Turret(Gadgets.RocketTurretHead()),
        UpgradeID.SKILL_GRENADE => Gadgets.Grenade().Centred().Scaled(1.1f).TurnZ(20),
        UpgradeID.SKILL_JETPACK =>
            Gadgets.Jetpack().TurnY(180) + Symbols.Drop(Sun).Scaled(0.36f).TurnZ(180).Glowing().At(0.17f, -0.53f).BothSides(),
        UpgradeID.SKILL_SHIELD => Dome(0.44f, Rare.Lighter(0.35f), 16, 5).At(0, -0.15f) + FloatRing(0.44f, 0.1f, Rare, White).At(0, -0.18f),
        UpgradeID.SKILL_BERSERK => BoxingGlove(),
        UpgradeID.SKILL_SMOKE_BOMB => Gadgets.SmokeCanister().At(0, -0.2f)
            + Repeat(3, i => Ball(0.2f - i * 0.03f, White, 8).At(0.2f - i * 0.22f, 0.4f + i % 2 * 0.08f)),
        UpgradeID.SKILL_STICKY_TRAP => Gadgets.TrapTub(),
        _ => throw new ArgumentOutOfRangeException(nameof(skill), skill, "This is no skill."),
    };

    /// <summary>
    /// Centred follows the join, so that base and head are centred as one; centring the parts first
    /// would lose the pivot height between them.
    /// </summary>
    static Shape Turret(Shape head) => (Gadgets.TurretBase() + head.TurnY(-35).At(0, Gadgets.TurretPivotHeight)).Centred().Scaled(0.7f);

    /// <summary>
    /// The bullets stand at x -0.22, 0 and 0.22. Their bases reach down to about -0.1, below the
    /// box's top at 0.06, so they seem to rise out of it.
    /// </summary>
    static Shape Magazine() => Join(
        Box(0.72f, 0.52f, 0.3f, Navy).At(0, -0.2f),
        Box(0.75f, 0.12f, 0.33f, Lagoon).At(0, -0.2f).Thin(),
        Repeat(3, i => Symbols.Bullet(Coral).Scaled(0.66f).At((i - 1) * 0.22f, 0.18f)));

    /// <summary>
    /// The discs shrink in radius, 0.44, 0.29 and 0.14, but grow in depth, 0.14, 0.18 and 0.22, so
    /// each stands 0.02 proud of the last on both faces instead of sharing its plane. The marks are
    /// laid flat for Around, which repeats about the upright axis, and are then turned to face
    /// front again.
    /// </summary>
    static Shape Bullseye() => Join(
        Repeat(3, i => Tube(0.44f - i * 0.15f, 0.14f + i * 0.04f, i == 1 ? White : Coral, 16)),
        Box(0.08f, 0.24f, 0.22f, Navy).At(0, 0.42f).TurnX(90).Around(4).TurnX(90));

    static Shape ReloadArrows()
    {
        // The outer arc runs from 10 to 130 degrees and the inner one back again, which closes the
        // band's outline; with both in the same direction it would cross itself. The head is set
        // at radius 0.39, midway between 0.46 and 0.32, and the turn of 130 carries it to the
        // band's end, pointing onward.
        var arrow = Prism([.. Outlines.Arc(0.46f, 10, 130, 5), .. Outlines.Arc(0.32f, 130, 10, 5)], 0.14f, Lagoon, 0.02f)
            + Prism([(-0.19f, 0), (0.19f, 0), (0, 0.24f)], 0.16f, Lagoon, 0.02f).At(0.39f, -0.02f).TurnZ(130);
        return arrow + arrow.TurnZ(180);
    }

    /// <summary>
    /// The hook is a closed band like those of ReloadArrows. Its ends lie near (0.38, -0.1) and the
    /// mirror of that, which is where the cones sit.
    /// </summary>
    static Shape Anchor() => Join(
        Cylinder(0.07f, 0.7f, Stone, 8).At(0, -0.05f),
        Torus(0.11f, 0.05f, Stone, 10, 5).TurnX(90).At(0, 0.39f),
        Cylinder(0.055f, 0.46f, Stone, 8).TurnZ(90).At(0, 0.17f),
        Prism([.. Outlines.Arc(0.46f, 195, 345, 8), .. Outlines.Arc(0.32f, 345, 195, 8)], 0.16f, Stone),
        Cone(0.14f, 0.24f, Stone, 4).TurnZ(-12).At(0.38f, -0.14f).BothSides());

    static Shape BoxingGlove() => Join(
        RoundBox(0.62f, 0.66f, 0.52f, Coral, 0.24f, 3).At(0, 0.14f),
        Ball(0.17f, Coral).Scaled(1, 1.4f, 1).TurnZ(-20).At(0.3f, 0, 0.12f),
        Cylinder(0.25f, 0.28f, White).Smooth(50).At(0, -0.3f)).TurnZ(22);
}
