using Ringfall.Content.Sounds;

namespace Ringfall.EndToEnd;

public class SoundTests
{
    [Fact]
    public void No_sound_is_silent_clips_or_clicks_where_it_ends_or_repeats() => Isolated.Run(() =>
    {
        SoundBank.Register();
        Assert.All(AssetLibrary.Addresses<AudioClip>(), name =>
        {
            var clip = SoundBank.Clip(name);
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 0.9f);
            Assert.InRange(clip.Samples[^clip.Channels] - clip.Samples[0], -0.05f, 0.05f);
        });
    });
}
