namespace Ringfall.Engine.Audio;

/// <summary>The ear: positional sources are heard from here. Without one they sound flat.</summary>
public sealed class AudioListener : Component
{
    public static AudioListener? Current { get; private set; }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }
}
