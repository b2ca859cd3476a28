namespace Ringfall.Client.Matchmaking;

/// <summary>The heads by which players are shown on the map and in a party.</summary>
static class HeadIcons
{
    /// <summary>An unknown skin gets the first one's head.</summary>
    public static Sprite? Of(string? skinId) =>
        SkinManager.Instance.CharacterSkinManager.GetItem(skinId) is { } skin ? Sprite.Load(skin.HeadIcon) : null;

    /// <summary>The head in the skin colour that the player's body wears.</summary>
    public static Sprite? Of(string? skinId, int skinColor) =>
        SkinManager.Instance.HeadIconOf(skinId, skinColor) is { Length: > 0 } address ? Sprite.Load(address) : null;
}
