/*
 * Ties each effect of a match to a string address and hands those addresses to the manager that
 * plays them. Register stores a builder under every address, and Managers builds the node whose
 * EffectsManager refers to the effects by the same strings. Bullet hits have no constants: both
 * sides get their addresses from VisualOf, so they cannot drift apart. An address given to the
 * manager needs a matching registration, or there is no template behind it.
 */
using Ringfall.Client.Match.Effects;
using Ringfall.Client.Match.Effects.Bullets;
using Ringfall.Content.Effects;
using Ringfall.Content.Sounds;
using Ringfall.Sim.Model.Skills;

namespace Ringfall.Content.Match;

/// <summary>The pooled effects of a match, and the managers that play them.</summary>
public static class MatchEffects
{
    /// <summary>
    /// These two are registered below but not passed to EffectsManager, so whatever opens a box has
    /// to ask for them by address.
    /// </summary>
    public const string BoxOpen = "Effects/BoxOpen";
    public const string EpicBoxOpen = "Effects/EpicBoxOpen";

    const string Shoot = "Effects/Shoot";
    const string OwnTrail = "Effects/OwnTrail";
    const string OthersTrail = "Effects/OthersTrail";
    const string HitShield = "Effects/HitShield";
    const string HitMetal = "Effects/HitMetal";
    const string Explosion = "Effects/Explosion";
    const string LauncherExplosion = "Effects/LauncherExplosion";
    const string Revive = "Effects/Revive";
    const string RingDamage = "Effects/RingDamage";
    const string ItemPicked = "Effects/ItemPicked";
    const string Death = "Effects/Death";
    const string Deploy = "Effects/Deploy";
    const string Wreck = "Effects/Wreck";
    const string Pop = "Effects/Pop";
    const string Smoke = "Effects/Smoke";
    /// <summary>
    /// Passed with both the create and the destroy effect of every skill listed in Managers.
    /// </summary>
    const int DeployablePool = 5;

    /// <summary>Upgrades that are not listed leave a bullet's looks as they are.</summary>
    static readonly Dictionary<UpgradeID, Color> BulletColors = new()
    {
        [UpgradeID.NONE] = Palette.Orange,
        [UpgradeID.POISON_BULLETS] = Palette.Leaf,
        [UpgradeID.VAMPIRE_BULLETS] = Palette.Ring,
        [UpgradeID.RICOCHET_BULLETS] = Palette.Rare,
        [UpgradeID.FAT_BULLETS] = Palette.Epic,
    };

    /// <summary>
    /// Passes builders, not finished nodes, so a burst is made only when its template's builder is
    /// called. Those registered without a sound name get no sound part.
    /// </summary>
    public static void Register()
    {
        Register(Shoot, Bursts.MuzzleFlash);
        Register(HitShield, Bursts.HitShield);
        Register(HitMetal, Bursts.HitMetal);
        Register(ItemPicked, Bursts.ItemPicked);
        Register(Death, Bursts.Confetti);
        Register(Explosion, () => Bursts.Explosion(4, Palette.Coral), "Explosion");
        Register(LauncherExplosion, () => Bursts.Explosion(3, Palette.Epic), "LauncherExplosion");
        Register(Revive, Bursts.Revive, "ReviveExplosion");
        Register(RingDamage, Bursts.RingDamage, "RingDamage");
        Register(BoxOpen, () => Bursts.Treasure(Palette.Lagoon), "BoxOpen");
        // Shares its sound with the ordinary box; only the colour of the burst differs.
        Register(EpicBoxOpen, () => Bursts.Treasure(Palette.Epic), "BoxOpen");
        Register(Deploy, () => Bursts.Dust(Palette.White), "Deploy");
        Register(Smoke, () => Bursts.Dust(Palette.Stone), "Smoke");
        Register(Wreck, () => Bursts.Debris(Palette.Navy, Palette.Lagoon, Palette.Cream), "BreakWood");
        Register(Pop, () => Bursts.BubblePop(1.6f, Palette.Rare), "Splash");
        // Trails skip the Register helper because Trail brings its own disposer, set to manual.
        // The helper would add a second one that is not.
        Templates.Register(OwnTrail, () => Trail(headSize: 1.1f));
        Templates.Register(OthersTrail, () => Trail(headSize: 0.9f));

        // Registers three hit effects for each listed colour, 15 addresses in all. Each pass has
        // its own color variable, so the builders keep the right one even when they run later.
        foreach (var (upgrade, color) in BulletColors)
        {
            var visual = VisualOf(upgrade);
            Register(visual.hitEffect, () => Bursts.HitWorld(color));
            Register(visual.hitEffectAir, () => Bursts.HitAir(color));
            Register(visual.hitEffectEnemy, () => Bursts.HitEnemy(color));
        }
    }

    /// <summary>Makes a burst a pooled effect, which hides itself when it and its sound have played out.</summary>
    public static void Register(string address, Func<Node> burst, string? sound = null) =>
        Templates.Register(address, () => burst().With(new EffectObjectDisposer(), sound is null ? null : SoundTemplates.Effect(sound)));

    /// <summary>
    /// Builds one bullet visual for every UpgradeID, listed in BulletColors or not, so a lookup by
    /// upgrade finds an entry. The smoke bomb is written out in full because Skill always makes a
    /// destroy effect and it has none.
    /// </summary>
    public static Node Managers() => new Node("Effects").With(
        new EffectObjectPoolManager(),
        new ActionHandler().As(out var tweens),
        new EffectsManager
        {
            actionHandler = tweens,
            shootEffect = Shoot,
            bulletTrail = OwnTrail,
            bulletTrailRemote = OthersTrail,
            HitEffectShield = HitShield,
            HitEffectMetal = HitMetal,
            Explosion = Explosion,
            LauncherExplosion = LauncherExplosion,
            ReviveExplosion = Revive,
            RingDamageEffect = RingDamage,
            ItemPickEffect = ItemPicked,
            DeathEffect = Death,
            critColor = Palette.Coral,
            BulletVisuals = [.. Enum.GetValues<UpgradeID>().Select(VisualOf)],
            SkillEffects =
            [
                Skill(UpgradeID.SKILL_TURRET, Deploy, Wreck),
                Skill(UpgradeID.SKILL_ROCKET_TURRET, Deploy, Wreck),
                Skill(UpgradeID.HEALING_BEACON, Deploy, Wreck),
                Skill(UpgradeID.SKILL_STICKY_TRAP, Deploy, Pop),
                Skill(UpgradeID.SKILL_SHIELD, Pop, Pop),
                Skill(UpgradeID.BACK_SHIELD, Deploy, Wreck),
                new(UpgradeID.SKILL_SMOKE_BOMB, new(Smoke, DeployablePool), destroyEffect: null),
            ],
        });

    /// <summary>
    /// A new deployable needs a line in SkillEffects, with addresses that Register knows.
    /// </summary>
    static SkillEffectSettings Skill(UpgradeID skill, string create, string destroy) =>
        new(skill, new(create, DeployablePool), new(destroy, DeployablePool));

    /// <summary>
    /// Gives the colours and hit addresses for an upgrade. POISON_BULLETS gets Leaf and
    /// "Effects/Hit/POISON_BULLETS". SKILL_TURRET has no colour of its own, so it gets Orange and
    /// "Effects/Hit/NONE", yet the result still carries its own ID.
    /// </summary>
    static BulletVisualDef VisualOf(UpgradeID upgrade)
    {
        // NONE must stay in BulletColors: it is the fallback, and without it the next line would
        // throw for every unlisted upgrade.
        var look = BulletColors.ContainsKey(upgrade) ? upgrade : UpgradeID.NONE;
        var color = BulletColors[look];
        return new(upgrade, color, color.Lighter(0.45f), $"Effects/Hit/{look}", $"Effects/HitAir/{look}", $"Effects/HitEnemy/{look}");
    }

    /// <summary>
    /// The controller comes last because it takes the disposer, line, head, glow and tracer
    /// captured above it. Glow and tracer are children of the head, so headSize scales both, while
    /// the line hangs on the trail node and keeps its width: 1.1 for the player's own bullets, 0.9
    /// for others.
    /// </summary>
    static Node Trail(float headSize) => new Node("Trail").With(
        new EffectObjectDisposer { manualDispose = true }.As(out var disposer),
        new LineRenderer { StartWidth = 0.2f }.As(out var line),
        new Node("Head").Scaled(headSize).As(out var head).With(
            Auras.Halo(Palette.White, 0.8f).As(out var glow).ToLayer(),
            Auras.Tracer(Palette.White).As(out var bullet).ToLayer()),
        new BulletTrailController { line = line, disposer = disposer, effectRoot = head, bulletMesh = bullet, glow = glow });
}
