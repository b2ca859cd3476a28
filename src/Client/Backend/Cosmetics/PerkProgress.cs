namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>How near a perk is to its next level.</summary>
/// <param name="Level">Counted from 0. The player sees one more.</param>
public sealed record PerkProgress(int Level, bool IsMaxLevel, int Copies, int RequiredCopies, int Cost)
{
    /// <summary>There are enough copies for an upgrade. Coins do not count here.</summary>
    public bool IsReady => !IsMaxLevel && Copies >= RequiredCopies;

    public static PerkProgress Of(PerkData perk)
    {
        var skins = SkinManager.Instance;
        var level = skins.GetCurrentItemLevel(perk.Id);
        return new PerkProgress(
            level,
            level >= skins.GetMaxLevel(perk.Rarity),
            skins.GetNextLevelItemProgress(perk.Id),
            skins.GetNextLevelItemRequirement(level, perk.Rarity),
            skins.GetNextLevelCoinRequirement(level, perk.Rarity));
    }

    public static int CountReady() => SkinManager.Instance.PerkManager.GetPlayerItems().Count(perk => perk.Owned && Of(perk).IsReady);
}
