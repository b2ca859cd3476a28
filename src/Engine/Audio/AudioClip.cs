namespace Ringfall.Engine.Audio;

/// <summary>A sound. Its samples are made on a background thread, the first time that anyone needs them.</summary>
/// <param name="synthesize">Returns the samples at <see cref="AudioMixer.SampleRate"/>, channels interleaved.</param>
public sealed class AudioClip(string name, Func<float[]> synthesize, int channels = 1)
{
    Task<float[]>? samples;

    public string Name => name;

    public int Channels => channels;

    /// <summary>Waits for the samples if they are still being made.</summary>
    public float[] Samples => Prepare().GetAwaiter().GetResult();

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => (float)Samples.Length / channels / AudioMixer.SampleRate;

    internal bool IsReady => samples is { IsCompletedSuccessfully: true };

    /// <summary>Starts making the samples, so that the first playing is not late.</summary>
    public Task<float[]> Prepare() => samples ??= Task.Run(synthesize);
}
