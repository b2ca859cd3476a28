namespace Ringfall.Client.Match.World.Occluders;

/// <summary>The phases of a prop's fade.</summary>
public enum FadeState
{
    NONE,
    FADE_OUT,
    WAIT,
    FADE_IN,
}
