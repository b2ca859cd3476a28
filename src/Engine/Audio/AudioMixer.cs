namespace Ringfall.Engine.Audio;

/// <summary>Sums the playing voices into one stereo signal that never clips.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const int MaxVoices = 48;

    /// <summary>Up to this level the signal passes untouched; above it, it is bent towards full scale.</summary>
    const float Knee = 0.7f;

    readonly List<Voice> voices = [];
    readonly Lock gate = new();

    /// <summary>The mixer that sources play into. None without a device: they then play in silence and no clip is synthesized.</summary>
    public static AudioMixer? Current { get; private set; }

    /// <summary>Sends all sound to the device from now on, if it can be opened.</summary>
    public static void Connect(IAudioDevice device)
    {
        var mixer = new AudioMixer();
        Current = device.Start(mixer) ? mixer : null;
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.MixInto(stereo);

            voices.RemoveAll(static voice => voice.IsFinished);
        }

        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            voices.Add(voice);
            if (voices.Count > MaxVoices && voices.Where(v => !v.IsLoop).MinBy(v => v.Loudness) is { } quietest)
            {
                quietest.Drop();
                voices.Remove(quietest);
            }
        }
    }

    static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
