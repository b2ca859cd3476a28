namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The perks as the simulation names them, and the values that the menus show for them: the match's own figures.</summary>
public static class PerkHelper
{
    public static PerkItem Convert(string? perkId) => (PerkItem)PerkIds.NumberOf(perkId);

    /// <summary>The catalog id of a perk, or null for none.</summary>
    public static string? CatalogId(PerkItem perk) => PerkIds.CatalogIdOf((int)perk);

    public static string GetPerkDescriptionValue(PerkItem perkId, int currentLevel)
    {
        if (PerkTable.Find(perkId) is not { } perk)
            return "-";

        var value = float.Lerp((float)perk.Base, (float)perk.Top, Math.Clamp((float)currentLevel / perk.TopLevel, 0, 1));
        return $"{value:0.0}{(perk.IsPercent ? "%" : "")}";
    }
}
