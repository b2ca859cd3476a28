namespace Ringfall.Sim.Systems.Perks;

/// <summary>
/// What each perk is worth at each upgrade level: the figure that the menus show is the one that the match applies. A perk climbs in
/// even steps from its base figure at level 0 to its top figure at <see cref="Row.TopLevel"/>, and stays there.
/// </summary>
public static class PerkTable
{
    /// <param name="IsPercent">Whether the figure is a percentage; otherwise it is a number of health points.</param>
    public readonly record struct Row(PerkItem Perk, int TopLevel, decimal Base, decimal Top, bool IsPercent = true);

    /// <summary>In the order of <see cref="PerkItem"/>, from its first perk on.</summary>
    public static IReadOnlyList<Row> Rows => rows;

    static readonly Row[] rows =
    [
        new(PerkItem.LUNCH_BOX, TopLevel: 7, Base: 40, Top: 100),
        new(PerkItem.COWBOY_HAT, TopLevel: 7, Base: 10, Top: 50),
        new(PerkItem.ANTI_BLAST, TopLevel: 7, Base: 15, Top: 50),
        new(PerkItem.FIRSTAID_KIT, TopLevel: 6, Base: 0.5m, Top: 3, IsPercent: false),
        new(PerkItem.BOLTS_SHOE, TopLevel: 6, Base: 5, Top: 15),
        new(PerkItem.LUCKY_DRAW, TopLevel: 5, Base: 33, Top: 100),
        new(PerkItem.SILVER_BULLET, TopLevel: 5, Base: 5, Top: 20),
        new(PerkItem.SQUIRE_SHIELD, TopLevel: 4, Base: 10, Top: 30),
        new(PerkItem.REAPER, TopLevel: 4, Base: 5, Top: 15),
        new(PerkItem.TURBO_DRINK, TopLevel: 3, Base: 10, Top: 30),
        new(PerkItem.DEATH_PROTECTION, TopLevel: 3, Base: 10, Top: 40, IsPercent: false),
    ];

    static readonly (Fixed Base, Fixed Top)[] Figures = [.. rows.Select(row => (Fixed.Of(row.Base), Fixed.Of(row.Top)))];

    public static Row? Find(PerkItem perk) => Index(perk) is var index and >= 0 ? rows[index] : null;

    /// <summary>The perk's figure at a level, in the unit that its text shows; zero for no perk.</summary>
    public static Fixed Figure(PerkItem perk, int level)
    {
        var index = Index(perk);
        if (index < 0)
            return Fixed.Zero;

        var (from, to) = Figures[index];
        var topLevel = rows[index].TopLevel;
        return from + (to - from) * Math.Clamp(level, 0, topLevel) / topLevel;
    }

    /// <summary>The figure as a share of one: 0.15 for 15%. Figures in health points are left as they are.</summary>
    public static Fixed Share(PerkItem perk, int level) =>
        Index(perk) is var index and >= 0 && rows[index].IsPercent ? Figure(perk, level) / 100 : Figure(perk, level);

    static int Index(PerkItem perk) => perk is > PerkItem.NONE and <= PerkItem.DEATH_PROTECTION ? (int)perk - 1 : -1;
}
