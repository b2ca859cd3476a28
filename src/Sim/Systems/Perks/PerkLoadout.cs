namespace Ringfall.Sim.Systems.Perks;

/// <summary>
/// The perks that a player brought into the match. They are read from the start data, which every peer and every replay holds alike, so
/// each of them works a perk out the same way. A perk equipped in two slots counts once, at the level of the first.
/// </summary>
public static class PerkLoadout
{
    /// <summary>The perk's share (0.15 for 15%) or health points, at the level it was brought with; zero if it was not.</summary>
    public static Fixed Share(Frame f, EntityHandle entity, PerkItem perk) =>
        f.Has<PlayerComponent>(entity) ? Share(f.GetRunTimePlayer(f.Get<PlayerComponent>(entity).Player), perk) : Fixed.Zero;

    public static Fixed Share(RuntimePlayer? player, PerkItem perk) =>
        LevelOf(player, perk) is { } level ? PerkTable.Share(perk, level) : Fixed.Zero;

    public static bool Has(RuntimePlayer? player, PerkItem perk) => LevelOf(player, perk) is not null;

    /// <summary>
    /// Tells the player's client that a perk made a difference of <paramref name="amount"/> (see <see cref="EventPerkActed"/>). A
    /// perk that the player did not bring, or that changed nothing, tells nothing.
    /// </summary>
    public static void Acted(Frame f, EntityHandle entity, PerkItem perk, Fixed amount)
    {
        if (amount > Fixed.Zero && f.Has<PlayerComponent>(entity) && Has(f.GetRunTimePlayer(f.Get<PlayerComponent>(entity).Player), perk))
            f.Events.PerkActed(entity, perk, amount);
    }

    static int? LevelOf(RuntimePlayer? player, PerkItem perk)
    {
        if (player is null || perk == PerkItem.NONE)
            return null;

        var slots = Math.Min(player.PerkItems.Length, player.PerkItemLevels.Length);
        for (var slot = 0; slot < slots; slot++)
        {
            if (player.PerkItems[slot] == (int)perk)
                return player.PerkItemLevels[slot];
        }

        return null;
    }
}
