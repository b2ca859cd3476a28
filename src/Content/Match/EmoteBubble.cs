using Ringfall.Client.Match.Emotes;

namespace Ringfall.Content.Match;

/// <summary>An emote's icon, floating in the world. Its face is toward its node's forward direction.</summary>
public static class EmoteBubble
{
    public static EmoteHelper Build() => new Node("Emote")
        .With(new Node("Icon").With(new SpriteRenderer().As(out var icon)).Turned(0, 180, 0).Scaled(1.7f))
        .Add(new EmoteHelper { icon = icon });
}
