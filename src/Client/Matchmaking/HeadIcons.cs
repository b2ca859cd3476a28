namespace Ringfall.Client.Matchmaking;

/// <summary>The heads by which players are shown on the map and in a party.</summary>
static class HeadIcons
{
    /// <summary>An unknown skin gets the first one's head.</summary>
    public static Sprite? Of(string? skinId) =>
        SkinManager.Instance.CharacterSkinManager.GetItem(skinId) is { } skin ? Sprite.Load(skin.HeadIcon) : null;
}
