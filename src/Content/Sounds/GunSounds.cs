using Ringfall.Content.Models.Things;
using Ringfall.Content.Sounds.Synthesis;
using Ringfall.Sim.Model.Weapons;
using static Ringfall.Content.Sounds.Synthesis.Instruments;
using static Ringfall.Content.Sounds.Synthesis.Signal;

namespace Ringfall.Content.Sounds;

/// <summary>
/// Every shot is a cork over a thump. The faster a gun fires, the higher, shorter and quieter it is. A gun's voice stands in its entry
/// in <see cref="Guns"/>; the turrets, which are no guns, have theirs here.
/// </summary>
public static class GunSounds
{
    static readonly (WeaponID Gun, GunVoice Voice)[] Turrets =
    [
        (WeaponID.DEPLOYABLE_TURRET, new(780, 170, 0.07f, 0.3f, () => Clang(1100, 0.08f) * 0.25f)),
        (WeaponID.DEPLOYABLE_ROCKET_TURRET, new(280, 100, 0.16f, 0.5f, () => Whoosh(700, 2400, 0.45f) * 1.5f)),
    ];

    static IEnumerable<(WeaponID Gun, GunVoice Voice)> Voices => Guns.Voices.Concat(Turrets);

    /// <summary>Everything that fires, turrets too, each with a shot and a reload.</summary>
    public static IEnumerable<WeaponID> Voiced => Voices.Select(voice => voice.Gun);

    /// <summary>Pellets that land one after another, for a gun that fires many at once.</summary>
    public static Signal Patter(float pitch, int count, float seconds) => Instruments.Patter(Pellet, pitch, count, seconds);

    internal static void Register()
    {
        foreach (var (gun, (cork, thump, seconds, level, flourish)) in Voices)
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
