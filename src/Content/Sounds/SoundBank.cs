namespace Ringfall.Content.Sounds;

/// <summary>The one place where sounds are found by name. A name that nobody has composed a clip for is silent.</summary>
public static class SoundBank
{
    static readonly SortedSet<string> unscored = [];

    /// <summary>The names that were asked for and have no clip.</summary>
    public static IReadOnlyCollection<string> Unscored => unscored;

    /// <summary>Gives the clip that is registered with the <see cref="AssetLibrary"/> under that name.</summary>
    public static AudioClip Clip(string name)
    {
        if (!AssetLibrary.TryLoad<AudioClip>(name, out var clip))
        {
            unscored.Add(name);
            return new AudioClip(name, () => []);
        }

        if (AudioMixer.Current is not null)
            clip.Prepare();
        return clip;
    }

    /// <summary>The clips "name1" to "nameN".</summary>
    public static AudioClip[] Series(string name, int count) => [.. Enumerable.Range(1, count).Select(i => Clip(name + i))];
}
