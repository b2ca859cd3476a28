/*
 * Pins three rules with tables of inputs: perk lookup and display, username filtering and the fill
 * of the trophy road bar.
 */
using Ringfall.Sim.Model.Start;

namespace Ringfall.Client.Tests.Backend;

/// <summary>The backend client's rules that need no server.</summary>
public sealed class RuleTests
{
    [Theory]
    [InlineData("perk_item_lunch_box", PerkItem.LUNCH_BOX, 20, "100.0%")]
    [InlineData("PERK_ITEM_HEALTH_GENERATOR", PerkItem.FIRSTAID_KIT, 3, "1.8")]
    [InlineData("PERK_ITEM_SKULL_SCOUT", PerkItem.REAPER, -1, "5.0%")]
    [InlineData("PERK_ITEM_SILVER_BULLET", PerkItem.NONE, 0, "-")]
    public void A_catalog_perk_has_its_simulation_name_and_a_value_within_its_range(string id, PerkItem perk, int level, string value)
    {
        // The lower-case id must resolve like the upper-case ones, and an id without a simulation
        // perk gives NONE, whose value is a dash.
        Assert.Equal(perk, PerkHelper.Convert(id));

        // The decimal mark is the machine's own.
        Assert.Equal(value, PerkHelper.GetPerkDescriptionValue(perk, level).Replace(',', '.'));
    }

    [Theory]
    [InlineData("Badminton", "Badminton")]
    [InlineData("the ADMIN", null)]
    [InlineData("Аdmin", null)]
    [InlineData("ad𝐦in.42", null)]
    [InlineData("Xena", "zena")]
    [InlineData("Ten letter", "Ten letter")]
    [InlineData("Ten letters", null)]
    [InlineData("", null)]
    public void A_name_is_filtered_by_whole_words_as_they_look_then_replacements_then_length(string name, string? filtered)
    {
        // Badminton passes because admin is only part of a word; Ten letters fails with 11
        // characters against a maximum of 10.
        var rules = new UsernameConfig { minLength = 3, maxLength = 10, blacklist = ["admin"], replace = new() { ["x"] = "z" } };
        Assert.Equal(filtered, rules.FilterUsername(name));
    }

    /// <summary>
    /// Fill is measured from the tier below: 200 is halfway from 100 to 300. At 110 the plain share
    /// is 0.05 but 0.1 is expected, so a small share is drawn larger.
    /// </summary>
    [Theory]
    [InlineData(20, 0.4f)]
    [InlineData(110, 0.1f)]
    [InlineData(200, 0.5f)]
    [InlineData(300, 1)]
    public void The_road_bar_shows_the_way_to_the_next_tier(int trophies, float fill) =>
        Assert.Equal(fill, PlayViewTrophyRoadController.FillAt(trophies, [50, 100, 300]), precision: 3);
}
