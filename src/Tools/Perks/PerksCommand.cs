using System.Globalization;
using Ringfall.Rollback.Assets.Json;

namespace Ringfall.Tools.Perks;

/// <summary>Shows that each perk does in a match what its text promises, at its lowest and its highest level, and says so.</summary>
sealed class PerksCommand : Command
{
    /// <summary>How far, as a share of the promise, a measurement may stray: chance draws and whole ticks round a little.</summary>
    const double Tolerance = 0.02;

    public PerksCommand()
        : base("perks", "Plays a short scenario for each perk with and without it, and compares the effect with its text.") =>
        SetAction(_ => Run());

    static int Run()
    {
        try
        {
            var arena = new PerkArena(SimData.LoadDefinitions(DataFolder.PathOf("")));
            var rows = PerkTable.Rows.SelectMany(row => new[] { 0, row.TopLevel }.Select(level => Trial(arena, row, level))).ToList();
            var strays = rows.Where(row => !row.Within || !row.Told).ToList();
            Report.Result(new { within = Tolerance, boxTrials = PerkMeasures.BoxTrials, perks = rows });
            var named = string.Join(", ", strays.Select(row => $"{row.Perk} {row.Level}"));
            return strays.Count == 0 ? 0 : Report.Failure($"Off by more than {Tolerance:P0}, or acting untold: {named}.");
        }
        catch (DataException error)
        {
            return Report.Failure(error.Message);
        }
    }

    static Outcome Trial(PerkArena arena, PerkTable.Row row, int level)
    {
        var promised = Promised(row.Perk, level);
        var measurement = PerkMeasures.Measure(arena, row.Perk, level);
        var measured = Math.Round(measurement.Figure, 3);
        var unit = row.IsPercent ? "%" : row.Perk == PerkItem.FIRSTAID_KIT ? "health a second" : "health";
        var isWithin = Math.Abs(measured - promised) <= Tolerance * promised;
        return new(row.Perk.ToString(), level, unit, promised, measured, isWithin, measurement.IsTold);
    }

    /// <summary>The figure as the perk's text shows it, in the menus' own words.</summary>
    static double Promised(PerkItem perk, int level) =>
        double.Parse(PerkHelper.GetPerkDescriptionValue(perk, level).TrimEnd('%'), CultureInfo.CurrentCulture);

    /// <param name="Told">Whether the match told that the perk acted.</param>
    sealed record Outcome(string Perk, int Level, string Unit, double Promised, double Measured, bool Within, bool Told);
}
