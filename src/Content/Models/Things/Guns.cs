/*
 * Keeps a table in which each weapon's entry pairs the builder of its model with its voice and two
 * flags; the public lookups read from it. A model is built when Of first asks for it and is then
 * kept. The builders put the hand at the origin and end in Finish, which adds the grip and the
 * muzzle ring and derives the point where shots leave. A new gun needs a builder and an entry, and
 * Of and IsHeavy throw for a weapon that has none.
 */
using Ringfall.Content.Sounds;
using Ringfall.Sim.Model.Weapons;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;
using static Ringfall.Content.Sounds.Synthesis.Instruments;
using static Ringfall.Content.Sounds.Synthesis.Signal;

namespace Ringfall.Content.Models.Things;

/// <summary>
/// The guns, each with its model, how it is held and how it sounds. They are toys, with an orange ring at the muzzle, and each
/// is known by its outline and its colour. The hand, the holster, the pickup, the icon, the shot and the reload all come from its entry.
/// </summary>
public static class Guns
{
    /// <summary>
    /// The barrel's height above the hand. Finish puts the ring and the muzzle point here, so a
    /// barrel built well above or below would miss them.
    /// </summary>
    const float Bore = 0.13f;

    /// <summary>
    /// This must stay above OneHanded, whose initialiser reads it, because static members are
    /// initialised in the order they are written. A key given twice replaces the earlier entry
    /// without an error.
    /// </summary>
    static readonly Dictionary<WeaponID, Entry> Models = new()
    {
        [WeaponID.PISTOL] = new(Pistol, new(620, 150, 0.11f, 0.5f), OneHanded: true),
        [WeaponID.PISTOL_DEAGLE] =
            new(HandCannon, new(400, 95, 0.2f, 0.66f, () => Click(1700).After(0.12f) * 0.4f), OneHanded: true, Heavy: true),
        [WeaponID.PISTOL_REVOLVER] =
            new(Revolver, new(500, 115, 0.17f, 0.6f, () => Clang(1500, 0.25f) * 0.15f), OneHanded: true, Heavy: true),
        [WeaponID.GRENADE_LAUNCHER] = new(Launcher, new(190, 82, 0.26f, 0.7f, () => Bubble(240, 0.2f)), Heavy: true),
        [WeaponID.AK] = new(Rifle, new(450, 120, 0.11f, 0.48f, () => Woodblock(330) * 0.35f)),
        [WeaponID.SNIPER] = new(Sniper, new(340, 68, 0.36f, 0.78f, () => Sweep(2800, 600, 0.34f).Struck(4) * 0.3f), Heavy: true),
        [WeaponID.SNIPER_AUTO] = new(Harpoon, new(430, 86, 0.24f, 0.64f, () => Sweep(3200, 1100, 0.2f).Struck(4) * 0.25f), Heavy: true),
        [WeaponID.SHOTGUN] = new(Blunderbuss, new(260, 78, 0.28f, 0.75f, () =>
            GunSounds.Patter(900, 6, 0.06f) * 0.6f + Run(0.1f, Click(1100), Click(1500)).After(0.32f) * 0.5f), Heavy: true),
        [WeaponID.SMG_SMALL] = new(DrumSmg, new(860, 185, 0.06f, 0.36f)),
        [WeaponID.SMG_LARGE] = new(Minigun, new(590, 140, 0.08f, 0.4f, () => Bubble(500, 0.05f) * 0.35f)),
        [WeaponID.UZI] = new(Sprayer, new(1080, 220, 0.05f, 0.33f)),
        [WeaponID.BURST] = new(Soaker, new(700, 135, 0.08f, 0.42f, () => Click(2600) * 0.4f)),
        [WeaponID.SHOTGUN_AUTO] = new(TwinBarrel, new(320, 92, 0.18f, 0.62f, () => GunSounds.Patter(1100, 4, 0.04f) * 0.6f), Heavy: true),
    };

    public static IEnumerable<WeaponID> All => Models.Keys;

    /// <summary>The guns that are held out in one hand, as pistols are; the others are shouldered.</summary>
    public static IReadOnlySet<WeaponID> OneHanded { get; } = Models.Where(gun => gun.Value.OneHanded).Select(gun => gun.Key).ToHashSet();

    public static Gun Of(WeaponID weapon) => Models[weapon].Model.Value;

    /// <summary>Each gun's shot and reload; <see cref="GunSounds"/> scores them.</summary>
    public static IEnumerable<(WeaponID Gun, GunVoice Voice)> Voices => Models.Select(gun => (gun.Key, gun.Value.Voice));

    /// <summary>The name of the function that builds each gun's model, by which a copied entry shows that it kept another gun's.</summary>
    public static IEnumerable<(WeaponID Gun, string Maker)> Makers => Models.Select(gun => (gun.Key, gun.Value.Maker));

    /// <summary>A heavy gun is raised higher by its kick, and flashes larger.</summary>
    public static bool IsHeavy(WeaponID weapon) => Models[weapon].Heavy;

    /// <summary>
    /// The torus lies flat until TurnX(90) makes it face along z, the way a Tube already points.
    /// The Ink tube fills the hole, so the muzzle looks dark without being hollow.
    /// </summary>
    public static Shape MuzzleRing(float radius) =>
        Torus(radius, 0.045f, Orange, 10, 5).TurnX(90) + Tube(radius, 0.03f, Ink, bevel: 0).Thin();

    /// <summary>
    /// Around spaces the barrels about the upright axis, so it must come before TurnX(90) lays the
    /// bundle along z. They reach 0.1 + 0.045 = 0.145 from the centre, just within the ring's 0.15.
    /// </summary>
    static Gun Minigun() => Finish(0.98f, 0.15f,
        Box(0.34f, 0.36f, 0.5f, Legendary).At(0, Bore, 0.08f),
        Cylinder(0.045f, 0.66f, Navy, 6).At(0.1f, 0).Around(5).TurnX(90).At(0, Bore, 0.64f),
        Tube(0.18f, 0.08f, Cream).At(0, Bore, 0.62f),
        Torus(0.13f, 0.035f, Navy, 8, 4).TurnZ(90).At(0, 0.33f, 0.08f),
        Drum(0.17f, 0.24f, Coral).At(0, -0.12f, 0.26f));

    /// <summary>
    /// The body ends at 0.14 + 0.24 = 0.38, so the ring at 0.41 sits right in front of it. Here as
    /// in the other guns, the length given to Finish has to follow the front end.
    /// </summary>
    static Gun Pistol() => Finish(0.41f, 0.07f,
        Box(0.17f, 0.2f, 0.48f, Lagoon).At(0, Bore, 0.14f),
        Box(0.19f, 0.08f, 0.3f, Cream).At(0, 0.22f, 0.08f),
        Box(0.05f, 0.08f, 0.07f, Navy).At(0, 0.26f, 0.32f),
        Box(0.06f, 0.1f, 0.14f, Sun).At(0, 0, 0.13f));

    static Gun HandCannon() => Finish(0.58f, 0.105f,
        Box(0.2f, 0.27f, 0.68f, Ring).At(0, 0.14f, 0.21f),
        Box(0.22f, 0.1f, 0.56f, Cream).At(0, 0.26f, 0.17f),
        Profile(Sun, 0.05f, (0.3f, 0.3f), (0.5f, 0.3f), (0.34f, 0.43f)),
        Box(0.14f, 0.1f, 0.3f, Navy).At(0, -0.02f, 0.33f));

    /// <summary>
    /// The cylinder's eight sides alternate between two colours; an odd number of sides would put
    /// two Coral ones next to each other.
    /// </summary>
    static Gun Revolver() => Finish(0.64f, 0.06f,
        Box(0.12f, 0.22f, 0.36f, Wood).At(0, 0.12f, 0.06f),
        Tube(0.16f, 0.2f, Stripes.Around(1, Coral, White), 8).At(0, Bore, 0.14f),
        Tube(0.06f, 0.42f, Cream, 8).At(0, Bore, 0.43f),
        Box(0.06f, 0.14f, 0.07f, Sun).TurnX(-35).At(0, 0.26f, -0.12f),
        Box(0.04f, 0.08f, 0.06f, Sun).At(0, 0.21f, 0.53f));

    static Gun DrumSmg() => Finish(0.58f, 0.07f,
        Box(0.2f, 0.26f, 0.56f, Uncommon).At(0, 0.14f, 0.14f),
        Box(0.22f, 0.09f, 0.36f, Cream).At(0, 0.25f, 0.12f),
        Drum(0.15f, 0.14f, Sun).At(0, -0.06f, 0.28f),
        Tube(0.06f, 0.2f, Navy, 8).At(0, Bore, 0.48f),
        Box(0.09f, 0.12f, 0.2f, Navy).At(0, 0.15f, -0.2f));

    /// <summary>
    /// The tank is stretched before it is moved, or its position would be stretched as well. It
    /// reaches 0.06 + 0.15 * 1.8 = 0.33, where the Cream cap covers its tip.
    /// </summary>
    static Gun Soaker() => Finish(0.8f, 0.075f,
        Box(0.19f, 0.22f, 0.8f, Orange).At(0, Bore, 0.14f),
        Ball(0.15f, Lagoon).Scaled(1, 1, 1.8f).At(0, 0.37f, 0.06f),
        Tube(0.08f, 0.1f, Cream, 8).At(0, 0.37f, 0.34f),
        Tube(0.055f, 0.28f, Cream, 8).At(0, Bore, 0.66f),
        Tube(0.085f, 0.3f, Sun, 8).At(0, -0.02f, 0.46f));

    /// <summary>
    /// The Sun magazine continues the grip from Finish: it has the same tilt of 16 degrees and sits
    /// 0.22 lower, which puts it 0.22 * tan 16 = 0.06 further back.
    /// </summary>
    static Gun Sprayer() => Finish(0.44f, 0.06f,
        Box(0.2f, 0.26f, 0.52f, Blossom).At(0, 0.14f, 0.04f),
        Box(0.09f, 0.3f, 0.1f, Sun).TurnX(16).At(0, -0.3f, -0.06f),
        Tube(0.075f, 0.16f, Cream, 8).At(0, Bore, 0.36f),
        Repeat(2, i => Box(0.08f, 0.09f, 0.07f, Navy).At(0, 0.3f, i * 0.36f - 0.14f)),
        Box(0.22f, 0.06f, 0.3f, Cream).At(0, 0.15f, 0.04f));

    static Gun Rifle() => Finish(0.86f, 0.07f,
        Stock(Cream),
        Box(0.19f, 0.25f, 0.58f, Coral).At(0, Bore, 0.16f),
        Box(0.16f, 0.18f, 0.3f, Cream).At(0, Bore, 0.56f),
        Box(0.11f, 0.3f, 0.16f, Sun).TurnX(-18).At(0, -0.1f, 0.28f),
        Tube(0.05f, 0.2f, Navy, 8).At(0, Bore, 0.76f),
        Box(0.08f, 0.08f, 0.34f, Navy).At(0, 0.29f, 0.14f),
        Box(0.04f, 0.1f, 0.06f, Navy).At(0, 0.26f, 0.64f));

    /// <summary>
    /// The last tube flares from 0.08 to 0.17, which makes its mouth wide enough for the ring of
    /// 0.15.
    /// </summary>
    static Gun Blunderbuss() => Finish(0.87f, 0.15f,
        Stock(Wood),
        Box(0.21f, 0.26f, 0.36f, Sun).At(0, Bore, 0.06f),
        Tube(0.08f, 0.5f, Navy).At(0, Bore, 0.45f),
        Box(0.19f, 0.13f, 0.3f, Wood).At(0, 0.01f, 0.44f),
        Tube(0.08f, 0.2f, Sun, front: 0.17f, bevel: 0).At(0, Bore, 0.76f));

    /// <summary>
    /// Finish gives a ring to the lower barrel only, so the upper one gets its own here, and its
    /// radius and z must repeat the calibre and the length. Shots leave from the lower barrel.
    /// </summary>
    static Gun TwinBarrel() => Finish(0.76f, 0.075f,
        Stock(Navy),
        Box(0.23f, 0.38f, 0.46f, Deep).At(0, 0.2f, 0.1f),
        Repeat(2, i => Tube(0.085f, 0.44f, Cream).At(0, Bore + i * 0.19f, 0.53f)),
        MuzzleRing(0.075f).At(0, Bore + 0.19f, 0.76f),
        Box(0.2f, 0.4f, 0.08f, Coral).At(0, 0.225f, 0.55f),
        Drum(0.16f, 0.2f, Coral).At(0, -0.08f, 0.28f));

    /// <summary>
    /// The Navy mount spans 0.2 to 0.3 and so bridges the body's top at 0.22 and the scope's
    /// underside at 0.285.
    /// </summary>
    static Gun Sniper() => Finish(1.12f, 0.06f,
        Stock(Rare),
        Box(0.16f, 0.2f, 0.62f, Rare).At(0, 0.12f, 0.2f),
        Tube(0.05f, 0.66f, Navy, 8).At(0, Bore, 0.8f),
        Tube(0.075f, 0.2f, Cream, 8).At(0, Bore, 0.6f),
        Tube(0.065f, 0.42f, Cream, front: 0.1f).At(0, 0.35f, 0.18f),
        Tube(0.11f, 0.06f, Sun).At(0, 0.35f, 0.4f),
        Box(0.05f, 0.1f, 0.16f, Navy).At(0, 0.25f, 0.16f),
        Box(0.1f, 0.16f, 0.13f, Sun).At(0, -0.03f, 0.26f));

    static Gun Harpoon() => Finish(1.02f, 0.06f,
        Stock(Lagoon),
        Box(0.17f, 0.22f, 0.8f, White).At(0, Bore, 0.28f),
        Tube(0.055f, 0.36f, Lagoon, 8).At(0, Bore, 0.84f),
        Profile(Lagoon, 0.07f, (0.42f, 0.22f), (0.7f, 0.22f), (0.4f, 0.42f)),
        Box(0.12f, 0.13f, 0.26f, Navy).At(0, 0.3f, 0.1f),
        FloatRing(0.11f, 0.05f, Coral, White, 8, 5).TurnZ(90).At(0, -0.08f, 0.36f));

    /// <summary>
    /// The ball reaches 0.66 + 0.13 = 0.79, beyond the ring at 0.62, so the loaded shell peeps out
    /// of the tube.
    /// </summary>
    static Gun Launcher() => Finish(0.62f, 0.17f,
        Tube(0.17f, 0.8f, Epic).At(0, Bore + 0.02f, 0.2f),
        Repeat(2, i => Tube(0.195f, 0.12f, Cream).At(0, Bore + 0.02f, 0.04f + i * 0.3f)),
        Tube(0.21f, 0.14f, Navy, front: 0.15f).At(0, Bore + 0.02f, -0.24f),
        Box(0.1f, 0.2f, 0.11f, Navy).At(0, -0.08f, 0.42f),
        Ball(0.13f, Sun, 8).At(0, Bore, 0.66f),
        Box(0.05f, 0.13f, 0.1f, Sun).At(0, 0.37f, 0.2f));

    sealed record Entry(Lazy<Gun> Model, string Maker, GunVoice Voice, bool OneHanded, bool Heavy)
    {
        /// <summary>
        /// A builder has to be passed as a named method, because its name becomes Maker, such as
        /// "Pistol"; a lambda would not yield a builder's name. The Lazy puts off the call until
        /// Model.Value is read.
        /// </summary>
        public Entry(Func<Gun> make, GunVoice voice, bool OneHanded = false, bool Heavy = false)
            : this(new Lazy<Gun>(make), make.Method.Name, voice, OneHanded, Heavy)
        {
        }
    }

    /// <summary>
    /// The muzzle lies 0.06 ahead of the ring's centre, which clears the ring's thickness of 0.045:
    /// the Pistol's length of 0.41 gives (0, 0.13, 0.47).
    /// </summary>
    static Gun Finish(float length, float calibre, params Shape[] parts) => new(
        Join([.. parts, Box(0.11f, 0.26f, 0.13f, Navy).TurnX(16).At(0, -0.08f), MuzzleRing(calibre).At(0, Bore, length)]),
        new Vector3(0, Bore, length + 0.06f));

    /// <summary>
    /// The outline starts at z = -0.1, so the body of a gun with a stock must reach back that far;
    /// the Rifle's ends at 0.16 - 0.29 = -0.13.
    /// </summary>
    static Shape Stock(Color color) =>
        Profile(color, 0.13f, (-0.1f, 0.22f), (-0.44f, 0.2f), (-0.46f, -0.1f), (-0.36f, -0.1f), (-0.1f, 0.06f));

    /// <summary>
    /// A cylinder stands upright, and the turn lays its axis across the gun, so the width runs from
    /// left to right.
    /// </summary>
    static Shape Drum(float radius, float width, Color color) => Cylinder(radius, width, color).TurnZ(90);

    /// <summary>A part drawn from the side.</summary>
    static Shape Profile(Color color, float width, params (float Z, float Y)[] outline) =>
        Prism(outline, width, color, width * 0.18f).TurnY(-90);
}
