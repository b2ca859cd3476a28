using Ringfall.Content.Sounds.Synthesis;

namespace Ringfall.Content.Sounds;

/// <summary>
/// How a weapon sounds: a cork of <paramref name="Cork"/> hertz over a thump of <paramref name="Thump"/>, lasting
/// <paramref name="Seconds"/>, and then its flourish, or a click at three times the cork's pitch.
/// </summary>
public sealed record GunVoice(float Cork, float Thump, float Seconds, float Level, Func<Signal>? Flourish = null);
