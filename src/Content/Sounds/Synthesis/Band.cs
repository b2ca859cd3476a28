namespace Ringfall.Content.Sounds.Synthesis;

/// <summary>Plays parts that are written in eighth notes, and mixes them into a stereo loop.</summary>
/// <param name="swing">How late each second eighth comes, as a share of its length.</param>
public sealed class Band(float beatsPerMinute, int bars, float swing = 0)
{
    const int EighthsPerBar = 8;

    readonly List<(Signal Sound, float Pan)> parts = [];

    float Eighth => 30 / beatsPerMinute;

    /// <summary>Adds a part, repeated to fill the loop.</summary>
    /// <param name="score">
    /// One word for each eighth: a note, notes joined by "+", or "." for a rest. Bar lines "|" are for the reader.
    /// </param>
    /// <param name="pan">From -1, left, to 1, right.</param>
    public Band Part(string score, Func<string, Signal> play, float level, float pan = 0)
    {
        var words = score.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (bars * EighthsPerBar % words.Length != 0)
            throw new ArgumentException($"{words.Length} eighths do not fit into {bars} bars.", nameof(score));

        var voices = words.SelectMany(Notes).Distinct().ToDictionary(note => note, note => play(note).Softened() * level);
        var played = from eighth in Enumerable.Range(0, bars * EighthsPerBar)
                     from note in Notes(words[eighth % words.Length])
                     select ((eighth + eighth % 2 * swing) * Eighth, voices[note]);
        parts.Add((Signal.Arrange(played).Looped(bars * EighthsPerBar * Eighth), pan));
        return this;
    }

    /// <summary>Left and right samples in turn.</summary>
    public float[] Record(float peak)
    {
        var frames = parts[0].Sound.Samples.Length;
        var echo = (int)(Eighth * 1.5f * Signal.Rate);
        var stereo = new float[frames * 2];
        foreach (var (sound, pan) in parts)
        {
            // What stands to one side echoes faintly from the other, which gives the band a room.
            var (left, right, samples) = ((1 - pan) / 2, (1 + pan) / 2, sound.Samples.ToArray());
            for (var i = 0; i < frames; i++)
            {
                var late = samples[(i + frames - echo) % frames] * MathF.Abs(pan) * 0.5f;
                stereo[2 * i] += samples[i] * left + late * right;
                stereo[2 * i + 1] += samples[i] * right + late * left;
            }
        }

        return new Signal(stereo).Peaking(peak).Samples.ToArray();
    }

    static string[] Notes(string word) => word == "." ? [] : word.Split('+');
}
