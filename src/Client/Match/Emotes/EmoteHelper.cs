namespace Ringfall.Client.Match.Emotes;

/// <summary>The bubble that carries an emote's icon.</summary>
public sealed class EmoteHelper : Component
{
    public required SpriteRenderer icon;

    public void SetIcon(Sprite sprite) => icon.Sprite = sprite;
}
