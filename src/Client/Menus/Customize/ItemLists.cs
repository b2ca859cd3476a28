namespace Ringfall.Client.Menus.Customize;

/// <summary>What the loadout's lists have in common.</summary>
public static class ItemLists
{
    /// <summary>The items of the rarity that the filter names. Any other filter lets all through.</summary>
    public static IReadOnlyList<T> Filtered<T>(this ICosmeticsManager<T> manager, string rarityFilter) where T : BaseSkinData =>
        SkinManager.ParseRarity(rarityFilter.ToUpperInvariant()) is var rarity and not SkinRarity.INVALID
            ? manager.GetPlayerItemsWithRarity(rarity)
            : manager.GetPlayerItems();

    /// <summary>An item without a rarity looks common.</summary>
    public static Sprite For(this IReadOnlyList<Sprite> raritySprites, SkinRarity rarity) => raritySprites[Math.Max((int)rarity, 0)];

    public static void ShowCount(this Slider bar, Label caption, int count, int required)
    {
        (bar.Max, bar.Value) = (required, count);
        caption.Text = $"{count}/{required}";
    }
}
