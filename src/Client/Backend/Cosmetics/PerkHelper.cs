namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The perks as the simulation names them, and the values that the menus show for them: the match's own figures.</summary>
public static class PerkHelper
{
    static readonly (string Id, PerkItem Item)[] CatalogIds =
    [
        ("PERK_ITEM_LUNCH_BOX", PerkItem.LUNCH_BOX),
        ("PERK_ITEM_COWBOY_HAT", PerkItem.COWBOY_HAT),
        ("PERK_ITEM_ANTI_BLAST", PerkItem.ANTI_BLAST),
        ("PERK_ITEM_HEALTH_GENERATOR", PerkItem.FIRSTAID_KIT),
        ("PERK_ITEM_BOLTS_SHOE", PerkItem.BOLTS_SHOE),
        ("PERK_ITEM_LUCKY_DRAW", PerkItem.LUCKY_DRAW),
        ("PERK_ITEM_SPECIAL_BULLETS", PerkItem.SILVER_BULLET),
        ("PERK_ITEM_SQUIRE_SHIELD", PerkItem.SQUIRE_SHIELD),
        ("PERK_ITEM_SKULL_SCOUT", PerkItem.REAPER),
        ("PERK_ITEM_TURBO_DRINK", PerkItem.TURBO_DRINK),
        ("PERK_ITEM_DEATH_PROTECTION", PerkItem.DEATH_PROTECTION),
    ];

    public static PerkItem Convert(string? perkId) =>
        Array.Find(CatalogIds, perk => perk.Id.Equals(perkId, StringComparison.OrdinalIgnoreCase)).Item;

    /// <summary>The catalog id of a perk, or null for none.</summary>
    public static string? CatalogId(PerkItem perk) => Array.Find(CatalogIds, known => known.Item == perk).Id;

    public static string GetPerkDescriptionValue(PerkItem perkId, int currentLevel)
    {
        if (PerkTable.Find(perkId) is not { } perk)
            return "-";

        var value = float.Lerp((float)perk.Base, (float)perk.Top, Math.Clamp((float)currentLevel / perk.TopLevel, 0, 1));
        return $"{value:0.0}{(perk.IsPercent ? "%" : "")}";
    }
}
