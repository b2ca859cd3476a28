namespace Ringfall.Online.Economy;

/// <summary>
/// The catalog's perk ids and the numbers by which a match's start data names the perks. The game converts one way as a match
/// starts, and the server the other way, to see which perks a player brought.
/// </summary>
public static class PerkIds
{
    /// <summary>The number of an empty perk slot, or of an id that names no perk.</summary>
    public const int None = 0;

    static readonly (string CatalogId, int Number)[] Known =
    [
        ("PERK_ITEM_LUNCH_BOX", 1),
        ("PERK_ITEM_COWBOY_HAT", 2),
        ("PERK_ITEM_ANTI_BLAST", 3),
        ("PERK_ITEM_HEALTH_GENERATOR", 4),
        ("PERK_ITEM_BOLTS_SHOE", 5),
        ("PERK_ITEM_LUCKY_DRAW", 6),
        ("PERK_ITEM_SPECIAL_BULLETS", 7),
        ("PERK_ITEM_SQUIRE_SHIELD", 8),
        ("PERK_ITEM_SKULL_SCOUT", 9),
        ("PERK_ITEM_TURBO_DRINK", 10),
        ("PERK_ITEM_DEATH_PROTECTION", 11),
    ];

    /// <summary>Ignores case; <see cref="None"/> for anything else.</summary>
    public static int NumberOf(string? catalogId) =>
        Array.Find(Known, perk => perk.CatalogId.Equals(catalogId, StringComparison.OrdinalIgnoreCase)).Number;

    /// <summary>Null for <see cref="None"/> or a number that names no perk.</summary>
    public static string? CatalogIdOf(int number) => Array.Find(Known, perk => perk.Number == number).CatalogId;
}
