namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>All cosmetics of one kind. A look-up or draw gives null only when the catalog has nothing to offer.</summary>
public interface ICosmeticsManager<T>
    where T : BaseSkinData
{
    void Refresh();

    /// <summary>An unknown id gets the first item's look.</summary>
    T? GetItem(string? skinID);

    T? GetRandomItem();

    T? GetRandomItemWithRarity(SkinRarity rarity, bool includeBetter);

    /// <summary>Everything that this version of the game offers, owned or not, by rarity and then id.</summary>
    IReadOnlyList<T> GetPlayerItems();

    List<T> GetPlayerItemsWithRarity(SkinRarity rarity);

    bool IsCosmeticEquipped(string cosmeticId);
}
