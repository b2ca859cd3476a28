namespace Ringfall.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of overlapping one-shots, flat or from its place in the world.</summary>
public sealed class AudioSource : Component
{
    /// <summary>A sound to one side never leaves the other ear altogether.</summary>
    const float WidestPan = 0.7f;

    readonly List<(Voice Voice, float Volume)> voices = [];
    Voice? main;
    bool started;

    /// <summary>Assigning a clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; init; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            Steer();
        }
    } = 1;

    public float Pitch { get; set; } = 1;

    public bool Positional { get; init; }

    /// <summary>A positional source is at full volume up to here.</summary>
    public float MinDistance { get; init; } = 6;

    /// <summary>A positional source is silent from here on.</summary>
    public float MaxDistance { get; init; } = 45;

    /// <summary>Whether its own clip is playing. Without a device only loops last.</summary>
    public bool IsPlaying => started && (main is null ? Loop : !main.IsFinished);

    /// <summary>Raised with every clip that any source starts, device or not, and its volume.</summary>
    public static event Action<AudioClip, float>? Played;

    public void Play()
    {
        Stop();
        started = Clip is not null && IsRunning;
        main = Start(Clip, Loop, volume: 1);
    }

    public void Stop()
    {
        main?.Stop();
        main = null;
        started = false;
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1) => Start(clip, loop: false, volume);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnLateUpdate() => Steer();

    protected override void OnDisable()
    {
        Stop();
        foreach (var (voice, _) in voices)
            voice.Stop();
        voices.Clear();
    }

    void Steer()
    {
        voices.RemoveAll(static entry => entry.Voice.IsFinished);
        if (voices.Count == 0)
            return;

        var gains = Gains();
        foreach (var (voice, volume) in voices)
            voice.Steer(gains.X * volume, gains.Y * volume, Pitch);
    }

    Voice? Start(AudioClip? clip, bool loop, float volume)
    {
        if (clip is null || !IsRunning)
            return null;

        Played?.Invoke(clip, Volume * volume);
        var gains = Gains() * volume;
        if (AudioMixer.Current is not { } mixer || (!loop && gains == Vector2.Zero))
            return null;

        clip.Prepare();
        var voice = new Voice(clip, loop);
        voice.Steer(gains.X, gains.Y, Pitch);
        voices.Add((voice, volume));
        mixer.Add(voice);
        return voice;
    }

    /// <summary>How loud the source is in the left and in the right ear.</summary>
    Vector2 Gains()
    {
        if (!Positional || AudioListener.Current is not { } listener)
            return new Vector2(Volume);

        var offset = Node.Position - listener.Node.Position;
        var distance = offset.Length();
        var nearness = Scalar.InverseLerp(MaxDistance, MinDistance, distance);
        var pan = WidestPan * Vector3.Dot(offset, listener.Node.Right) / MathF.Max(distance, MinDistance);
        return Volume * nearness * nearness * new Vector2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan));
    }
}
