using Ringfall.Content.Sounds.Synthesis;

namespace Ringfall.Content.Sounds;

/// <summary>The one place where sounds are found by name. Each is synthesized in the background when it is first asked for.</summary>
public static class SoundBank
{
    public static void Register()
    {
        GunSounds.Register();
        MatchSounds.Register();
        InterfaceSounds.Register();
        Add("MenuMusic", Music.Menu, channels: 2);
        Add("MatchMusic", Music.Match, channels: 2);
    }

    /// <summary>A name without a sound is reported as missing, and is silent.</summary>
    public static AudioClip Clip(string name)
    {
        var clip = AssetLibrary.Load<AudioClip>(name) ?? new AudioClip(name, () => []);
        if (AudioMixer.Current is not null)
            clip.Prepare();

        return clip;
    }

    /// <summary>The clips "name1" to "nameN".</summary>
    public static AudioClip[] Series(string name, int count) => [.. Enumerable.Range(1, count).Select(i => Clip(name + i))];

    /// <param name="level">Its loudest sample: this is where sounds are balanced against each other.</param>
    internal static void Score(string name, float level, Func<Signal> play) =>
        Add(name, () => play().Softened().Peaking(level).Samples.ToArray());

    internal static void ScoreLoop(string name, float level, float seconds, Func<Signal> play) =>
        Add(name, () => play().Softened().Looped(seconds).Peaking(level).Samples.ToArray());

    static void Add(string name, Func<float[]> synthesize, int channels = 1) =>
        AssetLibrary.Register(name, () => new AudioClip(name, synthesize, channels));
}
