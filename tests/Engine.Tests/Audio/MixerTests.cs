/*
 * Checks the audio mixer by the samples it produces, with no sound hardware. Connect puts a
 * Speaker in the place of the device, and nothing is mixed until a test calls Pull, so the number
 * of frames asked for is the time that passes. The clips hold one constant level, which lets a
 * test read volume, panning and fading straight from the numbers.
 */
using Ringfall.Engine.Audio;

namespace Ringfall.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// The listener is at 0. A sound 6 to the left keeps its full 0.5 in the left ear and 30
    /// percent of that in the right, and at 50 it is silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(-6, 0.5f, 0.15f)]
    [InlineData(50, 0, 0)]
    public void A_positional_sound_is_heard_from_its_side_and_not_from_afar(float x, float left, float right) => Isolated.Run(() =>
    {
        var speaker = Connect();
        Scene.Add(new Node().With(new AudioListener()));
        Source(new AudioSource { Positional = true }, x).PlayOneShot(Level(0.5f));

        var heard = speaker.Pull(frames: 4);

        // The channels alternate in the buffer, left first.
        Assert.Equal(left, heard[0], tolerance: 1e-4f);
        Assert.Equal(right, heard[1], tolerance: 1e-4f);
    });

    [Fact]
    public void Many_loud_sounds_never_clip_and_a_one_shot_ends() => Isolated.Run(() =>
    {
        var (speaker, source) = (Connect(), Source(new AudioSource()));
        // The plain sum would be 100. The mix has to stay within 1 and still be loud.
        for (var i = 0; i < 100; i++)
            source.PlayOneShot(Level(1));

        var heard = speaker.Pull(frames: 200);

        Assert.InRange(heard.Max(), 0.9f, 1);
        // The clips have 100 samples and 200 frames are pulled, so the end must be silent.
        Assert.Equal(0, heard[^1]);
    });

    [Fact]
    public void A_loop_lasts_until_it_is_given_another_clip_and_then_fades_without_a_click() => Isolated.Run(() =>
    {
        var (speaker, source) = (Connect(), Source(new AudioSource { Loop = true, Clip = Level(0.5f) }));
        source.Play();
        // A thousand frames are far more than the clip holds, so sound at the end means that it
        // went round.
        Assert.Equal(0.5f, speaker.Pull(frames: 1000)[^1]);

        // A new clip stops the source, but the old sound must fade from its 0.5, as a jump to 0
        // would be heard as a click.
        source.Clip = Level(0.2f);
        var heard = speaker.Pull(frames: 4000);

        Assert.False(source.IsPlaying);
        Assert.InRange(heard[0], 0.49f, 0.5f);
        Assert.InRange(heard[^1], 0, 1e-3f);
    });

    static Speaker Connect()
    {
        var speaker = new Speaker();
        AudioMixer.Connect(speaker);
        return speaker;
    }

    static AudioSource Source(AudioSource source, float x = 0) => Scene.Add(new Node().Placed(x, 0, 0)).Add(source);

    static AudioClip Level(float level)
    {
        var clip = new AudioClip("level", () => [.. Enumerable.Repeat(level, 100)]);
        Assert.True(clip.Length > 0);
        return clip;
    }

    sealed class Speaker : IAudioDevice
    {
        AudioMixer? mixer;

        /// <summary>
        /// Keeps the mixer for Pull and reports success in one expression.
        /// </summary>
        public bool Start(AudioMixer source) => (mixer = source) is not null;

        public float[] Pull(int frames)
        {
            var samples = new float[frames * AudioMixer.Channels];
            // Without a mixer the buffer stays at zero, which is silence.
            mixer?.Mix(samples);
            return samples;
        }

        public void Dispose() => mixer = null;
    }
}
