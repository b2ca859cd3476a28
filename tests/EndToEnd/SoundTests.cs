using Ringfall.Content.Sounds;

namespace Ringfall.EndToEnd;

public class SoundTests
{
    /// <summary>About -12.5 dB: a held horn at the peak of a woodblock would shout over everything else.</summary>
    const float LoudestStretch = 0.24f;

    [Fact]
    public void No_sound_is_silent_clips_shouts_or_clicks_where_it_ends_or_repeats() => Isolated.Run(() =>
    {
        SoundBank.Register();
        Assert.All(AssetLibrary.Addresses<AudioClip>(), name =>
        {
            var clip = SoundBank.Clip(name);
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 0.9f);
            Assert.InRange(clip.Samples[^clip.Channels] - clip.Samples[0], -0.05f, 0.05f);
            Assert.InRange(Loudest(clip.Samples, AudioMixer.SampleRate * clip.Channels * 3 / 10), 0, LoudestStretch);
        });
    });

    /// <summary>The root mean square of the loudest stretch of the given length, which stands for how loud a sound seems.</summary>
    static float Loudest(float[] samples, int stretch)
    {
        stretch = Math.Min(stretch, samples.Length);
        var (sum, loudest) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= stretch)
                sum -= samples[i - stretch] * samples[i - stretch];
            if (i >= stretch - 1)
                loudest = Math.Max(loudest, sum);
        }

        return (float)Math.Sqrt(Math.Max(loudest, 0) / stretch);
    }
}
