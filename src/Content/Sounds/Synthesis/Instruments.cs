/*
 * Builds every instrument from the sines, sweeps and noise of Signal, shaped by envelopes, filters
 * and overdrive. Woodblock, Bell, Clang, Marimba and Pluck differ mainly in the overtones they
 * pass to the private Struck, while Chime and Patter arrange many short sounds in time. Pitch and
 * Step supply the hertz that the others take. Random seeds are fixed or come from the arguments,
 * so the same call gives the same samples.
 */
using static Ringfall.Content.Sounds.Synthesis.Signal;

namespace Ringfall.Content.Sounds.Synthesis;

/// <summary>The harbour band: the toys that every sound of the game is played on.</summary>
public static class Instruments
{
    /// <summary>
    /// A letter's index is its distance from C in semitones, with spaces where the sharps lie: C is
    /// 0, E 4, F 5 and B 11.
    /// </summary>
    const string NoteNames = "C D EF G A B";

    /// <summary>
    /// Semitones of C, D, E, G and A. Step(8) is one octave (8 / 5) plus entry 3 (8 % 5), hence G6.
    /// Steps must not be negative, or the index would be too.
    /// </summary>
    static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <summary>The pitch of a note such as "C4" or "F#5".</summary>
    public static float Pitch(string note)
    {
        // Takes a capital letter, an optional "#" and a one-digit octave, read from the end so
        // that the sharp does not shift it. "F#5" gives 5 + 1 + 12 = 18 semitones above C4.
        var semitones = NoteNames.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + (note[^1] - '4') * 12;
        // A4, nine semitones above C4, is the 440 Hz reference. "F#5" is nine semitones above
        // that, about 740 Hz.
        return 440 * MathF.Pow(2, (semitones - 9) / 12f);
    }

    /// <summary>A step of the pentatonic scale on C5, in which all rewards ring, so that any two agree.</summary>
    public static float Step(int step) => Pitch("C5") * MathF.Pow(2, step / 5 + Pentatonic[step % 5] / 12f);

    public static Signal Cork(float pitch, float seconds = 0.07f) =>
        Sweep(pitch * 1.9f, pitch * 0.7f, seconds).Struck(4) + Noise(0.03f, (int)pitch).Around(pitch * 4, pitch * 2.5f).Struck() * 1.1f;

    /// <summary>
    /// Driven comes after Struck, so the loud start is distorted more than the fading tail.
    /// </summary>
    public static Signal Thump(float pitch, float seconds) => Sweep(pitch * 1.7f, pitch * 0.6f, seconds).Struck(4).Driven(1.6f);

    public static Signal Woodblock(float pitch) => Struck(pitch, 0.11f, (1, 1), (1.83f, 0.45f), (3.1f, 0.2f)) + Click(pitch * 2.5f) * 0.4f;

    public static Signal Bubble(float pitch, float seconds = 0.08f) => Sweep(pitch * 0.6f, pitch * 1.7f, seconds).Struck(3);

    public static Signal Click(float pitch) => Noise(0.022f, (int)pitch).Around(pitch, pitch, 0.3f).Struck() * 3;

    public static Signal Bell(float pitch, float seconds = 0.8f) =>
        Struck(pitch, seconds, (1, 1), (2, 0.3f), (3.01f, 0.12f), (4.2f, 0.08f));

    public static Signal Clang(float pitch, float seconds = 0.35f) =>
        Struck(pitch, seconds, (1, 1), (1.47f, 0.7f), (2.09f, 0.6f), (2.76f, 0.4f));

    public static Signal Marimba(float pitch) => Struck(pitch, 0.6f, (1, 1), (3.93f, 0.32f), (9.2f, 0.06f));

    public static Signal Pluck(float pitch) => Struck(pitch, 0.55f, (1, 1), (2, 0.6f), (3, 0.35f), (4, 0.18f), (5, 0.08f));

    public static Signal Shaker(int seed) => Noise(0.07f, seed).Around(5200, 6000).Swelling(0.2f);

    public static Signal Snare(int seed) => Noise(0.14f, seed).Around(2200, 1500, 1.1f).Struck() + Sweep(240, 170, 0.09f).Struck() * 0.5f;

    public static Signal Whoosh(float from, float to, float seconds) => Noise(seconds, (int)from).Around(from, to, 0.6f).Swelling();

    public static Signal SlideWhistle(float from, float to, float seconds) => Sweep(from, to, seconds).Swelling(0.25f);

    /// <summary>
    /// The pitch climbs to double over the length, with a wobble of up to 30 percent, about 21
    /// times a second, that shrinks to nothing at the end.
    /// </summary>
    public static Signal Spring(float pitch, float seconds) =>
        Tone(seconds, t => pitch * (1 + t / seconds) * (1 + 0.3f * MathF.Sin(t * 130) * (1 - t / seconds))).Struck(3);

    /// <summary>
    /// The filter has to follow the overdrive, since it tames the overtones that Driven adds. The
    /// envelope rises within 0.03 s and fades over the last 40 percent.
    /// </summary>
    public static Signal Horn(float pitch, float seconds) =>
        (Tone(pitch, seconds).Driven(4) + Tone(pitch * 2.006f, seconds).Driven(3) * 0.5f)
        .Below(pitch * 5)
        .Shaped(t => MathF.Min(1, t / 0.03f) * MathF.Min(1, (seconds - t) / (seconds * 0.4f)));

    public static Signal Rumble(float pitch, float seconds) => Noise(seconds, 3).Around(pitch * 4, pitch, 1.2f).Struck(4) * 4;

    /// <summary>Bells up the pentatonic scale.</summary>
    public static Signal Chime(int firstStep, int count, float spacing = 0.075f) =>
        Run(spacing, Enumerable.Range(firstStep, count).Select(step => Bell(Step(step))));

    /// <summary>Small things falling: one sound after another, at random pitches and ever fainter.</summary>
    public static Signal Patter(Func<float, Signal> piece, float pitch, int count, float seconds)
    {
        // Seeded with the count, so equal counts share the same pattern of delays and relative
        // pitches.
        var random = new Random(count);
        // Each piece starts within the first 60 percent of its own slot, which keeps them in
        // order. With 9 pieces the last has a gain of about 0.29. Arrange lists the sequence once;
        // a second pass would draw new random numbers.
        return Arrange(Enumerable.Range(0, count).Select(i =>
            ((i + random.NextSingle() * 0.6f) * seconds / count,
             piece(pitch * (0.7f + random.NextSingle() * 0.7f)) * (1 - 0.8f * i / count))));
    }

    /// <summary>A struck body: its overtones die the sooner the higher they are.</summary>
    static Signal Struck(float pitch, float seconds, params (float Ratio, float Strength)[] overtones) =>
        Mix(overtones.Select(overtone => Tone(pitch * overtone.Ratio, seconds / MathF.Sqrt(overtone.Ratio)).Struck() * overtone.Strength));
}
