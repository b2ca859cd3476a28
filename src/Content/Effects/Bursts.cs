/*
 * Builds short-lived effects by stacking layers from Sparks under one named node. Layers are drawn
 * in the order listed, so a flash given last covers the bits before it. Spray and Flash follow the
 * node's forward axis; Upward turns a spray to the sky, and Shower has already turned itself.
 * Spread angles are measured from that axis: near 0 is a jet, near 90 a flat disc, and 0 to 180
 * goes every way. MetalGleam alone returns a bare emitter instead of a node of layers.
 */
using Ringfall.Engine.Particles;
using static Ringfall.Content.Effects.Sparks;
using static Ringfall.Content.Kit.Palette;

namespace Ringfall.Content.Effects;

/// <summary>Effects that play once, when their node is activated. Hits and the muzzle flash throw along +z.</summary>
public static class Bursts
{
    /// <summary>
    /// Spray derives speed from reach and time: 0.9 in 0.12 s gives 16.5 to 30, braked by a drag of
    /// about 33. The flash is moved 0.22 forward, ahead of the node's origin.
    /// </summary>
    public static Node MuzzleFlash() => Effect("MuzzleFlash",
        Spray(ParticleShape.Tracer, 3, 0.5f, 0.9f, 0.12f, (0, 28), Sun),
        Flash(ParticleShape.Burst, Sun, 1.3f, 0.11f).Placed(0, 0, 0.22f));

    /// <summary>A bullet on the ground, a wall or a prop.</summary>
    public static Node HitWorld(Color color) => Effect("HitWorld",
        Spray(ParticleShape.Puff, 3, 0.5f, 0.5f, 0.34f, (10, 70), Cream, Sand),
        Flash(ParticleShape.Burst, color, 0.65f, 0.1f));

    /// <summary>A bullet at the end of its range.</summary>
    public static Node HitAir(Color color) => Effect("HitAir", Shockwave(color.Lighter(0.5f), 0.28f, 0.2f, ParticleFacing.Camera));

    /// <summary>
    /// The spread passes 90, so some stars fly back behind the point of impact, while the flash
    /// sits 0.2 in front of it.
    /// </summary>
    public static Node HitEnemy(Color color) => Effect("HitEnemy",
        Spray(ParticleShape.Star, 4, 0.42f, 1.1f, 0.32f, (20, 110), White, color),
        Flash(ParticleShape.Burst, color, 1.25f, 0.13f).Placed(0, 0, 0.2f));

    /// <summary>
    /// A spread of 60 to 120 throws the bubbles sideways around the hit. The ring faces the camera,
    /// since the default would lay it flat.
    /// </summary>
    public static Node HitShield() => Effect("HitShield",
        Shockwave(White, 0.7f, 0.25f, ParticleFacing.Camera),
        Spray(ParticleShape.Bubble, 4, 0.36f, 0.8f, 0.35f, (60, 120), White, Lagoon),
        Flash(ParticleShape.Orb, Rare, 0.6f, 0.12f));

    /// <summary>
    /// Spray turns Tracer bits along their velocity and stretches them 2.2 times, so these five
    /// read as streaks.
    /// </summary>
    public static Node HitMetal() => Effect("HitMetal",
        Spray(ParticleShape.Tracer, 5, 0.5f, 1.4f, 0.22f, (20, 80), Lamp, Stone),
        Flash(ParticleShape.Twinkle, White, 1.3f, 0.14f));

    /// <summary>
    /// The ring, the sprays and the burst scale with the radius, but the tossed stars keep their
    /// size and speed. For a radius of 3 the ring grows to 6 across, the pale smoke reaches 2.55,
    /// the coloured puffs 1.86 and the streaks 3.9. Once turned upward, the smoke's 65 to 88 leaves
    /// it only 2 to 25 degrees above the ground.
    /// </summary>
    public static Node Explosion(float radius, Color color) => Effect("Explosion",
        Shockwave(White, radius, 0.4f).Placed(0, 0.2f, 0),
        Spray(ParticleShape.Puff, 10, radius * 0.6f, radius * 0.85f, 0.85f, (65, 88), Cream, White, Stone.Lighter(0.4f)).Upward(),
        Spray(ParticleShape.Puff, 9, radius * 0.7f, radius * 0.62f, 0.5f, (0, 75), color, Orange, Sun).Upward(),
        Spray(ParticleShape.Tracer, 9, radius * 0.22f, radius * 1.3f, 0.35f, (30, 85), Sun).Upward(),
        Shower(ParticleShape.Star, 8, 0.5f, 14, 0.9f, Sun, White, color),
        Flash(ParticleShape.Burst, Sun, radius * 1.7f, 0.18f).Placed(0, radius * 0.3f, 0));

    /// <summary>
    /// Heights count from the node: the ring lies 0.2 above it and the flash 1 above. The ring ends
    /// 6 across, twice its radius.
    /// </summary>
    public static Node Revive() => Effect("Revive",
        Shockwave(White, 3, 0.5f).Placed(0, 0.2f, 0),
        Spray(ParticleShape.Bubble, 12, 0.7f, 2.4f, 0.8f, (30, 85), White, Lagoon).Upward(),
        Shower(ParticleShape.Heart, 10, 0.6f, 10, 1, Ring, White),
        Flash(ParticleShape.Twinkle, White, 3.2f, 0.25f).Placed(0, 1, 0));

    /// <summary>
    /// Unlike in the other effects with a ring, this one comes last and is drawn over the bits. The
    /// flames rise within 55 degrees of vertical.
    /// </summary>
    public static Node RingDamage() => Effect("RingDamage",
        Spray(ParticleShape.Flame, 7, 0.85f, 1.4f, 0.55f, (5, 55), Ring, Orange).Upward(),
        Shockwave(Ring, 1.2f, 0.35f));

    /// <summary>
    /// The ring faces the camera and the twinkles go every way, so the node's rotation hardly
    /// matters.
    /// </summary>
    public static Node ItemPicked() => Effect("ItemPicked",
        Shockwave(White, 0.9f, 0.3f, ParticleFacing.Camera),
        Spray(ParticleShape.Twinkle, 7, 0.6f, 1.2f, 0.45f, (0, 180), White, Lamp));

    /// <summary>An elimination.</summary>
    public static Node Confetti() => Effect("Confetti",
        Shockwave(White, 2, 0.3f, ParticleFacing.Camera),
        Spray(ParticleShape.Puff, 7, 1.2f, 1.1f, 0.45f, (0, 180), White, Cream),
        Shower(ParticleShape.Square, 36, 0.22f, 13, 1.4f, PartyColors),
        Flash(ParticleShape.Burst, Ring, 2.4f, 0.14f));

    /// <summary>Dust thrown out along the ground: a landing, or something set down.</summary>
    public static Node Dust(Color accent) => Effect("Dust",
        Shockwave(accent, 1.6f, 0.35f).Placed(0, 0.1f, 0),
        Spray(ParticleShape.Puff, 9, 0.75f, 1.4f, 0.5f, (78, 88), Cream, White).Upward());

    /// <summary>A prop or a gadget breaks into pieces of its own colours.</summary>
    public static Node Debris(params Color[] colors) => Effect("Debris",
        Spray(ParticleShape.Puff, 7, 1.1f, 1.1f, 0.5f, (20, 90), Cream, White).Upward(),
        Shower(ParticleShape.Square, 12, 0.32f, 10, 0.8f, colors),
        Flash(ParticleShape.Burst, Sun, 1.6f, 0.12f));

    /// <summary>
    /// Only the distances scale; the count and size of the bubbles are fixed, so a larger pop looks
    /// sparser. With a radius of 2 the ring ends at 2.4 and the bubbles aim for up to 2.8,
    /// outlasting it by 0.3 s.
    /// </summary>
    public static Node BubblePop(float radius, Color color) => Effect("BubblePop",
        Shockwave(White, radius * 1.2f, 0.25f, ParticleFacing.Camera),
        Spray(ParticleShape.Bubble, 14, 0.55f, radius * 1.4f, 0.55f, (0, 180), White, color));

    /// <summary>A loot box gives up what it holds.</summary>
    public static Node Treasure(Color color) => Effect("Treasure",
        Spray(ParticleShape.Twinkle, 18, 0.7f, 3, 0.8f, (0, 180), White, Lamp),
        Spray(ParticleShape.Star, 10, 0.45f, 2.8f, 0.9f, (0, 180), color, Sun),
        Shower(ParticleShape.Square, 40, 0.16f, 13, 1, color, Sun, White, Lagoon),
        Flash(ParticleShape.Burst, Sun, 3.2f, 0.2f));

    /// <summary>Thrown wide enough to show around a reward's card.</summary>
    public static Node Fanfare() => Effect("Fanfare",
        Flash(ParticleShape.Glow, Lamp, 9, 0.6f),
        Spray(ParticleShape.Tracer, 14, 0.5f, 5.5f, 0.55f, (85, 95), Sun),
        Spray(ParticleShape.Twinkle, 20, 0.7f, 4.6f, 1, (75, 105), White, Lamp),
        Spray(ParticleShape.Star, 12, 0.5f, 4.2f, 1, (75, 105), Sun, Ring, Lagoon),
        Spray(ParticleShape.Square, 50, 0.18f, 5, 1, (70, 110), PartyColors),
        Flash(ParticleShape.Burst, Sun, 5.5f, 0.25f));

    /// <summary>Played as a fighter turns to metal, and back.</summary>
    public static ParticleEmitter MetalGleam() => new()
    {
        Shape = ParticleShape.Twinkle, Colors = [White, Stone.Lighter(0.5f)], Burst = 12, Size = (0.5f, 1), Area = new(0.7f, 1, 0.7f),
        Spread = (0, 180), Speed = 2, Drag = 4, Lifetime = (0.35f, 0.7f), Duration = 0.7f, SizeOverLife = Swell, FollowsNode = true,
    };
}
