/*
 * Registers recipes for movement, fighting, loot, skill and world sounds under the names by which
 * players look them up. Register runs one method for each group, and these hand a name, a peak
 * level and a delegate to Score or ScoreLoop. Nothing is synthesized here: the delegates run
 * later, when a clip's samples are made. The names must match those that SoundTemplates asks for,
 * since an unknown name yields a silent clip.
 */
using Ringfall.Content.Sounds.Synthesis;
using Ringfall.Sim.Model.Skills;
using static Ringfall.Content.Sounds.SoundBank;
using static Ringfall.Content.Sounds.Synthesis.Instruments;
using static Ringfall.Content.Sounds.Synthesis.Signal;

namespace Ringfall.Content.Sounds;

/// <summary>What is heard on the island, but for the guns.</summary>
static class MatchSounds
{
    public static void Register()
    {
        Movement();
        Fighting();
        Loot();
        Skills();
        World();
    }

    static void Movement()
    {
        // Two steps 0.28 s apart fill a loop of 0.56 s, so the gap across the seam equals the gap
        // within it. Change the spacing and the length together, or the walk limps.
        ScoreLoop("WalkLoop", 0.3f, 0.56f, () => Run(0.28f, Footstep(170), Footstep(145)));
        ScoreLoop("BerserkWalkLoop", 0.6f, 0.64f, () => Run(0.32f, Thump(75, 0.2f) + Footstep(110), Thump(66, 0.2f) + Footstep(95)));
        // Each whoosh lasts 2.4 s and one starts every second, so the fourth runs from 3 s to 5.4
        // s. Looped folds the 1.4 s beyond the end onto the start, which keeps the wind unbroken.
        ScoreLoop("GlideLoop", 0.4f, 4, () => Run(1, Enumerable.Range(0, 4).Select(i => Whoosh(420 + i * 60, 700 - i * 50, 2.4f))));
        Score("Jump", 0.45f, () => Spring(190, 0.42f));
        Score("Land", 0.4f, () => Thump(105, 0.13f) + Footstep(140));
        // Gains inside a recipe only balance its layers against each other, because Peaking
        // rescales the finished mix to the level given after the name.
        Score("Dash", 0.42f, () => Whoosh(500, 2400, 0.26f) * 3 + Bubble(380, 0.12f) * 0.4f);
    }

    static void Fighting()
    {
        Score("MeleeMiss", 0.3f, () => Whoosh(1500, 500, 0.18f));
        Score("MeleeHit", 0.6f, () => Thump(120, 0.14f) + Woodblock(340) + SlideWhistle(1300, 1750, 0.08f).After(0.02f) * 0.25f);
        Score("Hit", 0.45f, () => Woodblock(820));
        Score("CriticalHit", 0.55f, () => Woodblock(1100) + Bell(Step(8), 0.3f) * 0.5f);
        Score("ArmorHit1", 0.4f, () => Clang(760, 0.2f));
        Score("ArmorHit2", 0.4f, () => Clang(870, 0.2f));
        Score("Throw1", 0.35f, () => Whoosh(600, 1600, 0.22f) * 3 + SlideWhistle(500, 900, 0.2f) * 0.3f);
        Score("Throw2", 0.35f, () => Whoosh(700, 1900, 0.2f) * 3 + SlideWhistle(560, 1000, 0.18f) * 0.3f);
        // Steps 3, 5 and 8 are G5, C6 and G6, rung at 0, 0.08 and 0.16 s over a single knock.
        Score("Kill", 0.6f, () => Woodblock(600) + Run(0.08f, Bell(Step(3)), Bell(Step(5)), Bell(Step(8))));
        Score("Death", 0.6f, () =>
            Cork(300, 0.12f) + SlideWhistle(950, 240, 0.5f) * 0.4f + Patter(Click, 3200, 9, 0.45f).After(0.05f) * 0.4f);
        Score("Explosion", 0.85f, () => Blast(52, 0.75f));
        Score("LauncherExplosion", 0.75f, () => Blast(68, 0.55f));
        Score("ReviveExplosion", 0.6f, () => Thump(80, 0.3f) + Chime(2, 5, 0.05f) * 0.6f);
    }

    static void Loot()
    {
        Score("Pickup", 0.42f, () => Run(0.06f, Bubble(520), Bubble(780)));
        Score("UseItem", 0.4f, () => Run(0.07f, Bubble(400), Bubble(500), Bubble(600)) + Bell(Step(5), 0.5f).After(0.2f) * 0.6f);
        Score("SkillPickup", 0.48f, () => Bubble(440) + Chime(3, 3, 0.06f));
        Score("BoxOpen", 0.6f, () => Splinters(300) + Chime(0, 4, 0.05f).After(0.05f) * 0.6f);
        for (var i = 1; i <= 3; i++)
        {
            // The delegate runs long after the loop has ended, and a for loop has one variable for
            // all its rounds. Capturing i itself would give every coin the final value 4; the copy
            // keeps 7, 8 and 9.
            var step = 6 + i;
            Score($"Coin{i}", 0.3f, () => Run(0.06f, Bell(Step(step), 0.15f), Bell(Step(step + 2), 0.4f)));
        }
    }

    static void Skills()
    {
        Lasting(UpgradeID.TURN_METAL, () => Clang(330, 0.8f) + Thump(90, 0.2f), () => Run(0.08f, Clang(520), Clang(390)));
        // Bubble has an optional second parameter and so needs a lambda to serve as a piece for
        // Patter, whereas Click and Woodblock can be passed by name.
        Lasting(UpgradeID.SKILL_JETPACK,
            () => Whoosh(300, 2200, 0.7f) * 3 + Patter(p => Bubble(p), 600, 10, 0.5f) * 0.5f,
            () => Whoosh(1400, 350, 0.35f));
        Lasting(UpgradeID.SKILL_SHIELD, () => Bubble(260, 0.4f) + Bell(Step(3)).After(0.15f) * 0.5f, () => Cork(700) + Bubble(900) * 0.5f);
        Lasting(UpgradeID.SKILL_BERSERK,
            () => Run(0.16f, Horn(Pitch("G2"), 0.2f), Horn(Pitch("C3"), 0.55f)),
            () => SlideWhistle(620, 180, 0.45f),
            onLevel: 0.35f);
        Score("Deploy", 0.5f, () => Thump(110, 0.14f) + Run(0.06f, Click(1200), Click(1500), Woodblock(700)).After(0.05f));
        Score("Smoke", 0.45f, () => Cork(260) * 0.4f + Noise(1.1f).Around(3000, 900, 1.2f).Swelling(0.08f));
    }

    static void World()
    {
        Score("BreakWood", 0.55f, () => Splinters(380));
        Score("BreakGlass", 0.45f, () => Click(4000) + Patter(pitch => Clang(pitch, 0.2f), 2400, 8, 0.26f) * 0.6f);
        Score("Splash", 0.4f, () => Noise(0.4f).Around(2200, 700, 1).Struck() * 2 + Patter(pitch => Bubble(pitch), 700, 6, 0.3f) * 0.5f);
        Score("RingDamage", 0.35f, () => Horn(Pitch("C2"), 0.4f) + Woodblock(260));
        // The second horn starts at 2 s and ends at 5.6 s, so its last 1.6 s sound under the first
        // horn of the next round.
        ScoreLoop("RingHum", 0.3f, 4, () => Run(2, Foghorn("C2"), Foghorn("G2") * 0.6f));
        Score("PreBattle", 0.4f, () => Run(0.2f, Horn(Pitch("G3"), 0.18f), Horn(Pitch("C4"), 0.7f) + Horn(Pitch("E4"), 0.7f) * 0.7f));
        for (var i = 1; i <= 3; i++)
        {
            // Copied for the delegate, as with the coins. The ticks climb from C5 through D5 to
            // E5.
            var step = i - 1;
            Score($"CountdownTick{i}", 0.5f, () => Marimba(Step(step)) + Woodblock(Step(step)) * 0.4f);
        }
    }

    /// <param name="onLevel">Held horns sound louder than struck things of the same peak.</param>
    static void Lasting(UpgradeID skill, Func<Signal> on, Func<Signal> off, float onLevel = 0.55f)
    {
        // The enum member's name becomes part of the clip name, and SkillSounds in SoundTemplates
        // builds the same string.
        Score($"SkillOn/{skill}", onLevel, on);
        Score($"SkillOff/{skill}", 0.35f, off);
    }

    /// <summary>
    /// The pitch also seeds the noise, so the two feet of a loop differ in their scrape as well as
    /// in their thud.
    /// </summary>
    static Signal Footstep(float pitch) => Thump(pitch, 0.06f) * 0.6f + Noise(0.07f, (int)pitch).Around(1100, 600).Struck();

    static Signal Foghorn(string note) => Horn(Pitch(note), 3.6f).Swelling(0.5f);

    static Signal Splinters(float pitch) => Thump(110, 0.12f) + Snare(2) + Patter(Woodblock, pitch, 6, 0.24f) * 0.7f;

    /// <summary>
    /// For a pitch of 52 the thump falls from about 88 to 31 Hz while the rumble's band glides from
    /// 624 down to 156 Hz.
    /// </summary>
    static Signal Blast(float pitch, float seconds) =>
        Thump(pitch, seconds) + Rumble(pitch * 3, seconds) + Cork(180, 0.1f) + Patter(Click, 2400, 10, seconds).After(0.1f) * 0.3f;
}
