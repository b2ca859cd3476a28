namespace Ringfall.Online.TitleData;

/// <summary>A league's term, the trophies that reach it, and its icon.</summary>
public sealed record LeagueDef(string name, int pointsRequired, string icon);
