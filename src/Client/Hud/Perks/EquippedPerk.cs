using LoadoutPerk = Ringfall.Sim.Model.Start.PerkItem;

namespace Ringfall.Client.Hud.Perks;

/// <summary>One perk that the player brought, small beside the upgrades, with a glow that lights up when it acts.</summary>
public sealed class EquippedPerk : Component
{
    public required Image icon;

    /// <summary>Shown over the icon while it flashes, faded out otherwise.</summary>
    public required FadeGroup glow;

    public LoadoutPerk Perk { get; private set; }

    public void Init(LoadoutPerk perk)
    {
        Perk = perk;
        icon.ShowCosmeticIcon($"Icons/{PerkHelper.CatalogId(perk)}");
    }
}
