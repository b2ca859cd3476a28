namespace Ringfall.Client.Foundation.Sound;

/// <summary>A menu sound, and the id that it is played by.</summary>
public sealed record SoundDef(string ID, AudioClip clip);
