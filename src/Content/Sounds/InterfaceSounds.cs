/*
 * Gives SoundBank the recipe for each menu and HUD sound: a key, a level and a function that
 * synthesises the signal. In the recipes, + plays signals together, After delays one, and Run
 * starts its notes at a fixed spacing. Fanfare builds the horn pieces for promotion and victory.
 */
using Ringfall.Content.Sounds.Synthesis;
using static Ringfall.Content.Sounds.SoundBank;
using static Ringfall.Content.Sounds.Synthesis.Instruments;
using static Ringfall.Content.Sounds.Synthesis.Signal;

namespace Ringfall.Content.Sounds;

/// <summary>The menus and the HUD: taps are bubbles, and good news is bells that rise.</summary>
static class InterfaceSounds
{
    public static void Register()
    {
        Score(MenuSounds.Button, 0.35f, () => Bubble(620, 0.07f));
        Score(MenuSounds.TutorialMessage, 0.4f, () => Run(0.09f, Marimba(Step(3)), Marimba(Step(5))));
        Score(MenuSounds.Purchase, 0.5f, () =>
            Patter(pitch => Clang(pitch, 0.12f), 2400, 5, 0.16f) * 0.4f + Chime(5, 2, 0.1f).After(0.12f));
        Score(MenuSounds.Reward, 0.5f, () => Chime(2, 4));
        Score(MenuSounds.Upgrade, 0.55f, () => SlideWhistle(300, 1000, 0.3f) * 0.5f + Chime(3, 5).After(0.2f));
        Score(MenuSounds.LootBoxOpen, 0.65f, () => Cork(240, 0.12f) + Thump(85, 0.25f) + Chime(0, 8, 0.045f).After(0.06f) * 0.6f);
        // Note i starts at i × (0.04 + 0.003i) seconds, so the gaps widen from 0.043 to 0.103 and
        // the run slows down. Whole-number division plays each step twice, from 0 to 5.
        Score(MenuSounds.LevelUpSpin, 0.4f, () =>
            Arrange(Enumerable.Range(0, 12).Select(i => (i * (0.04f + i * 0.003f), Marimba(Step(i / 2))))));
        Score(MenuSounds.LevelUpSelect, 0.55f, () => Bubble(400) + Chime(5, 3, 0.06f));
        Score(MenuSounds.Revive, 0.55f, () => Patter(pitch => Bubble(pitch), 600, 6, 0.3f) * 0.6f + Chime(0, 6, 0.08f));
        Score(MenuSounds.RespawnDisabled, 0.35f, () => Run(0.45f, Horn(Pitch("E3"), 0.4f), Horn(Pitch("C3"), 0.9f)));
        Score(MenuSounds.Promoted, 0.6f, () => Fanfare(0.12f, "C4", "E4", "G4", "C5+E4+G4"));
        Score(MenuSounds.Victory, 0.7f, () => Fanfare(0.15f, "G3", "C4", "E4", "G4", "E4", "G4", "C5+E4+G4+C3"));
        // Each plucked note has half the marimba's frequency, an octave below.
        Score(MenuSounds.Eliminated, 0.5f, () =>
            Run(0.2f, "G4 E4 D4 C4".Split(' ').Select(note => Marimba(Pitch(note)) + Pluck(Pitch(note) / 2))));
        Score("AlertTick", 0.4f, () => Woodblock(1000));
        // Four blocks 0.09 apart make 0.36 seconds, the length passed for the loop, so change both
        // together. SpinScreen fetches this clip by its name.
        ScoreLoop("SpinLoop", 0.3f, 0.36f, () => Run(0.09f, Woodblock(900), Woodblock(1050), Woodblock(950), Woodblock(1120)));
    }

    /// <summary>Horns, which hold the last chord under a peal of bells.</summary>
    static Signal Fanfare(float spacing, params string[] chords)
    {
        // Peaking(1) brings each chord to the same peak, so three notes are no louder than one.
        Signal Chord(string notes, float seconds) => Mix(notes.Split('+').Select(note => Horn(Pitch(note), seconds))).Peaking(1);

        // All chords but the last, each as long as the spacing. At least one chord is needed, as
        // the range throws on an empty array.
        var lead = Run(spacing, chords[..^1].Select(chord => Chord(chord, spacing)));
        // The last chord, its bells and a thump start together when the lead ends.
        return lead + (Chord(chords[^1], 1.1f) + Chime(5, 6) * 0.45f + Thump(70, 0.3f) * 0.6f).After(lead.Seconds);
    }
}
