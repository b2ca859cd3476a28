/*
 * Gives BaseUsableCosmeticsManager the slot count, settings key and definitions for perks;
 * equipping, storing and look-up are inherited.
 */
namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The perks, and their four slots.</summary>
public sealed class PerkManager : BaseUsableCosmeticsManager<PerkData, SharedPerkDefinition>
{
    public override int MaxSelectedItems => 4;

    protected override string SelectedSkinKey => "SELECTED_PERKS";

    protected override List<SharedPerkDefinition> GetSharedSkins() => SharedTitleData.GetSharedPerks();
}
