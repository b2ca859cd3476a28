namespace Ringfall.Content.Sounds.Synthesis;

/// <summary>
/// An immutable mono sound that can be shaped, delayed and mixed, and at last become a clip. Times are seconds, pitches hertz.
/// </summary>
public sealed class Signal(float[] samples)
{
    public const int Rate = AudioMixer.SampleRate;

    /// <summary>Everything is softened above this, so that a long fight does not tire the ear.</summary>
    const float Ceiling = 8000;

    /// <summary>A sound takes this long to start and to stop, or it would click.</summary>
    const float Edge = 0.0015f;

    public ReadOnlySpan<float> Samples => samples;
    public float Seconds => (float)samples.Length / Rate;

    public static Signal operator +(Signal a, Signal b) => Mix(a, b);
    public static Signal operator *(Signal signal, float gain) => signal.Shaped(_ => gain);

    /// <summary>A sine that glides evenly, to the ear, from one pitch to another.</summary>
    public static Signal Sweep(float from, float to, float seconds) => Tone(seconds, t => from * MathF.Pow(to / from, t / seconds));

    public static Signal Tone(float pitch, float seconds) => Tone(seconds, _ => pitch);

    public static Signal Tone(float seconds, Func<float, float> pitchAt)
    {
        var phase = 0.0;
        return Generate(seconds, t => (float)Math.Sin(phase += Math.Tau * pitchAt(t) / Rate));
    }

    public static Signal Noise(float seconds, int seed = 0)
    {
        var random = new Random(seed);
        return Generate(seconds, _ => random.NextSingle() * 2 - 1);
    }

    public static Signal Mix(params IEnumerable<Signal> parts) => Arrange(parts.Select(part => (0f, part)));

    /// <summary>Mixes sounds that each begin at their own time.</summary>
    public static Signal Arrange(IEnumerable<(float At, Signal Sound)> parts)
    {
        var placed = parts.Select(part => (Start: (int)(part.At * Rate), part.Sound)).ToList();
        var sum = new float[placed.Max(part => part.Start + part.Sound.Samples.Length)];
        foreach (var (start, sound) in placed)
        {
            var added = sound.Samples;
            for (var i = 0; i < added.Length; i++)
                sum[start + i] += added[i];
        }

        return new Signal(sum);
    }

    /// <summary>One sound after another at an even pace, overlapping where they ring on.</summary>
    public static Signal Run(float spacing, params IEnumerable<Signal> sounds) =>
        Arrange(sounds.Select((sound, i) => (i * spacing, sound)));

    public Signal After(float seconds) => Arrange([(seconds, this)]);

    public Signal Shaped(Func<float, float> gainAt) => Map((sample, t) => sample * gainAt(t));

    /// <summary>Starts at once and dies away by its end, like anything struck.</summary>
    public Signal Struck(float sharpness = 5) =>
        Shaped(t => MathF.Min(1, t / Edge) * MathF.Exp(-sharpness * t / Seconds) * MathF.Min(1, (Seconds - t) * 8 / Seconds));

    /// <summary>Rises to its full strength at a share of its length, and falls again.</summary>
    public Signal Swelling(float peakAt = 0.35f) => Shaped(t =>
        Scalar.SmoothStep(0, 1, t / Seconds < peakAt ? t / Seconds / peakAt : (1 - t / Seconds) / (1 - peakAt)));

    /// <summary>Overdriven, which adds overtones.</summary>
    public Signal Driven(float amount) => Map((sample, _) => MathF.Tanh(sample * amount));

    public Signal Below(float pitch) => Filtered(_ => pitch, 1.3f, keepsBand: false);

    /// <summary>Keeps what lies around a pitch that glides; the smaller the width, the more it whistles.</summary>
    public Signal Around(float from, float to, float width = 0.7f) =>
        Filtered(t => from * MathF.Pow(to / from, t / Seconds), width, keepsBand: true);

    /// <summary>Cut to a length, with whatever rings on beyond it folded onto its start, so that it repeats without a seam.</summary>
    public Signal Looped(float seconds)
    {
        var loop = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];

        return new Signal(loop);
    }

    public Signal Softened() => Below(Ceiling);

    /// <summary>Made exactly as loud as <paramref name="peak"/> at its loudest.</summary>
    public Signal Peaking(float peak) => this * (peak / samples.Max(MathF.Abs));

    static Signal Generate(float seconds, Func<float, float> sampleAt) =>
        new Signal(new float[(int)(seconds * Rate)]).Map((_, t) => sampleAt(t));

    Signal Map(Func<float, float, float> change)
    {
        var changed = new float[samples.Length];
        for (var i = 0; i < changed.Length; i++)
            changed[i] = change(samples[i], (float)i / Rate);

        return new Signal(changed);
    }

    /// <summary>A state-variable filter in its trapezoidal form, which stays stable at any pitch.</summary>
    Signal Filtered(Func<float, float> pitchAt, float damping, bool keepsBand)
    {
        float bandState = 0, lowState = 0;
        return Map((sample, t) =>
        {
            var g = MathF.Tan(MathF.PI * pitchAt(t) / Rate);
            var band = (bandState + g * (sample - lowState)) / (1 + g * (g + damping));
            var low = lowState + g * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            return keepsBand ? band * damping : low;
        });
    }
}
