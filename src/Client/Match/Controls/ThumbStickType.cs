namespace Ringfall.Client.Match.Controls;

/// <summary>Whether a stick's base stays put, or jumps to the finger.</summary>
public enum ThumbStickType
{
    Static,
    Dynamic,
    FromSettings,
}
