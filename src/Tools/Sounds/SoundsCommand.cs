/*
 * Registers the sound bank, then writes each audio clip it finds in the asset library as a 16-bit
 * PCM WAV file, with the header laid out by hand in Write. Registering has to come before the
 * library is asked for its addresses.
 */
using System.CommandLine;
using Ringfall.Content.Sounds;

namespace Ringfall.Tools.Sounds;

/// <summary>Writes every sound as a WAV file, to listen to or to look at in an editor.</summary>
public sealed class SoundsCommand : Command
{
    readonly Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the WAV files go." };

    public SoundsCommand()
        : base("sounds", "Writes every sound and tune as a WAV file.")
    {
        Add(folder);
        SetAction(line => Run(line.GetRequiredValue(folder)));
    }

    static void Run(DirectoryInfo folder)
    {
        folder.Create();
        SoundBank.Register();
        foreach (var clip in AssetLibrary.Addresses<AudioClip>().Select(SoundBank.Clip))
        {
            // A slash in a name would point into a subfolder, so "a/b" is saved as "a-b.wav".
            var path = Path.Combine(folder.FullName, $"{clip.Name.Replace('/', '-')}.wav");
            Write(clip, path);
            Report.Progress($"{path} ({clip.Length:0.00} s)");
        }
    }

    static void Write(AudioClip clip, string path)
    {
        const short PlainSamples = 1, BitsPerSample = 16;
        // The 36 bytes are 4 for "WAVE", 24 for the format chunk with its head, and 8 for the data
        // chunk's head.
        const int FormatBytes = 16, HeaderBytesAfterSize = 36;
        var frameBytes = (short)(clip.Channels * sizeof(short));
        // Samples holds the values of all channels in one array, so the channel count is not
        // multiplied in again.
        var dataBytes = clip.Samples.Length * sizeof(short);

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(PlainSamples);
        file.Write((short)clip.Channels);
        file.Write(AudioMixer.SampleRate);
        file.Write(AudioMixer.SampleRate * frameBytes);
        file.Write(frameBytes);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(dataBytes);
        // Maps -1 to 1 onto -32767 to 32767, dropping the fraction: 0.5 becomes 16383. Samples
        // need to be within that range, as nothing clamps them.
        foreach (var sample in clip.Samples)
            file.Write((short)(sample * short.MaxValue));
    }
}
