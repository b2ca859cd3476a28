namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The perks as the simulation names them, and the values that the menus show for them.</summary>
public static class PerkHelper
{
    static readonly Perk[] Perks =
    [
        new("PERK_ITEM_LUNCH_BOX", PerkItem.LUNCH_BOX, TopLevel: 7, Base: 40, Top: 100),
        new("PERK_ITEM_COWBOY_HAT", PerkItem.COWBOY_HAT, TopLevel: 7, Base: 10, Top: 50),
        new("PERK_ITEM_ANTI_BLAST", PerkItem.ANTI_BLAST, TopLevel: 7, Base: 15, Top: 50),
        new("PERK_ITEM_HEALTH_GENERATOR", PerkItem.FIRSTAID_KIT, TopLevel: 6, Base: 0.5f, Top: 3, Unit: ""),
        new("PERK_ITEM_BOLTS_SHOE", PerkItem.BOLTS_SHOE, TopLevel: 6, Base: 5, Top: 15),
        new("PERK_ITEM_LUCKY_DRAW", PerkItem.LUCKY_DRAW, TopLevel: 5, Base: 33, Top: 100),
        new("PERK_ITEM_SPECIAL_BULLETS", PerkItem.SILVER_BULLET, TopLevel: 5, Base: 5, Top: 20),
        new("PERK_ITEM_SQUIRE_SHIELD", PerkItem.SQUIRE_SHIELD, TopLevel: 4, Base: 10, Top: 30),
        new("PERK_ITEM_SKULL_SCOUT", PerkItem.REAPER, TopLevel: 4, Base: 5, Top: 15),
        new("PERK_ITEM_TURBO_DRINK", PerkItem.TURBO_DRINK, TopLevel: 3, Base: 10, Top: 30),
        new("PERK_ITEM_DEATH_PROTECTION", PerkItem.DEATH_PROTECTION, TopLevel: 3, Base: 10, Top: 40, Unit: ""),
    ];

    public static PerkItem Convert(string? perkId) =>
        Array.Find(Perks, perk => perk.Id.Equals(perkId, StringComparison.OrdinalIgnoreCase))?.Item ?? PerkItem.NONE;

    public static string GetPerkDescriptionValue(PerkItem perkId, int currentLevel)
    {
        if (Array.Find(Perks, known => known.Item == perkId) is not { } perk)
            return "-";

        var value = float.Lerp(perk.Base, perk.Top, Math.Clamp((float)currentLevel / perk.TopLevel, 0, 1));
        return $"{value:0.0}{perk.Unit}";
    }

    sealed record Perk(string Id, PerkItem Item, int TopLevel, float Base, float Top, string Unit = "%");
}
