using Ringfall.Content.Sounds.Synthesis;
using Ringfall.Sim.Model.Weapons;
using static Ringfall.Content.Sounds.Synthesis.Instruments;
using static Ringfall.Content.Sounds.Synthesis.Signal;
using static Ringfall.Sim.Model.Weapons.WeaponID;

namespace Ringfall.Content.Sounds;

/// <summary>Every shot is a cork over a thump. The faster a gun fires, the higher, shorter and quieter it is.</summary>
public static class GunSounds
{
    static readonly (WeaponID Gun, float Cork, float Thump, float Seconds, float Level, Func<Signal>? Flourish)[] Voices =
    [
        (PISTOL, 620, 150, 0.11f, 0.5f, null),
        (PISTOL_DEAGLE, 400, 95, 0.2f, 0.66f, () => Click(1700).After(0.12f) * 0.4f),
        (PISTOL_REVOLVER, 500, 115, 0.17f, 0.6f, () => Clang(1500, 0.25f) * 0.15f),
        (AK, 450, 120, 0.11f, 0.48f, () => Woodblock(330) * 0.35f),
        (BURST, 700, 135, 0.08f, 0.42f, () => Click(2600) * 0.4f),
        (SMG_SMALL, 860, 185, 0.06f, 0.36f, null),
        (SMG_LARGE, 590, 140, 0.08f, 0.4f, () => Bubble(500, 0.05f) * 0.35f),
        (UZI, 1080, 220, 0.05f, 0.33f, null),
        (SHOTGUN, 260, 78, 0.28f, 0.75f,
            () => Patter(Pellet, 900, 6, 0.06f) * 0.6f + Run(0.1f, Click(1100), Click(1500)).After(0.32f) * 0.5f),
        (SHOTGUN_AUTO, 320, 92, 0.18f, 0.62f, () => Patter(Pellet, 1100, 4, 0.04f) * 0.6f),
        (SNIPER, 340, 68, 0.36f, 0.78f, () => Sweep(2800, 600, 0.34f).Struck(4) * 0.3f),
        (SNIPER_AUTO, 430, 86, 0.24f, 0.64f, () => Sweep(3200, 1100, 0.2f).Struck(4) * 0.25f),
        (GRENADE_LAUNCHER, 190, 82, 0.26f, 0.7f, () => Bubble(240, 0.2f)),
        (DEPLOYABLE_TURRET, 780, 170, 0.07f, 0.3f, () => Clang(1100, 0.08f) * 0.25f),
        (DEPLOYABLE_ROCKET_TURRET, 280, 100, 0.16f, 0.5f, () => Whoosh(700, 2400, 0.45f) * 1.5f),
    ];

    /// <summary>Everything that fires, turrets too, each with a shot and a reload.</summary>
    public static IEnumerable<WeaponID> Voiced => Voices.Select(voice => voice.Gun);

    internal static void Register()
    {
        foreach (var (gun, cork, thump, seconds, level, flourish) in Voices)
        {
            SoundBank.Score($"Shot/{gun}", level, () => Shot(cork, thump, seconds) + (flourish?.Invoke() ?? Click(cork * 3) * 0.2f));
            SoundBank.Score($"Reload/{gun}", 0.3f, () => Reload(cork));
        }
    }

    static Signal Pellet(float pitch) => Cork(pitch, 0.04f);

    static Signal Shot(float cork, float thump, float seconds) => Cork(cork, seconds * 0.6f) + Thump(thump, seconds) * 0.8f;

    /// <summary>A clockwork key is wound, and the cork goes back in.</summary>
    static Signal Reload(float pitch) =>
        Run(0.055f, Enumerable.Range(0, 5).Select(i => Click(pitch + 900 + i * 130))) + Woodblock(pitch).After(0.36f) * 0.8f;
}
