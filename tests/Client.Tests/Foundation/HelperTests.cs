/*
 * Pins the edge cases of the foundation helpers: lenient parsing, duration text, JSON, grid
 * positions, rotation, colours and stored variables. The tests are independent of each other and
 * share only the Seven position and the Sample record. Expected values are written out by hand, so
 * a change in rounding, separators or fallback shows up as a failure here.
 */
using Ringfall.Client.Foundation.Tallowby.Base;
using Ringfall.Client.Foundation.Tallowby.Base.Positions;
using Ringfall.Client.Foundation.Tallowby.Base.Variables;
using Math = Ringfall.Client.Foundation.Tallowby.Base.Math;

namespace Ringfall.Client.Tests.Foundation;

public class HelperTests
{
    /// <summary>
    /// A comma counts as a separator, while letters and empty parts are skipped. A lone 7 gives
    /// null because a Version needs two components, and 99999999999 gives null because it overflows
    /// an int.
    /// </summary>
    [Theory]
    [InlineData("1,2.3", "1.2.3")]
    [InlineData("v1..2", "1.2")]
    [InlineData("7", null)]
    [InlineData("none", null)]
    [InlineData("1.99999999999", null)]
    public void Versions_are_read_leniently(string text, string? version) => Assert.Equal(version, text.ParseVersion()?.ToString());

    /// <summary>
    /// The trailing spaces belong to the expected text. 26 hours shows as one day and two hours.
    /// </summary>
    [Theory]
    [InlineData(59, "0m 59s", "0HRS 0M ")]
    [InlineData(90 * 60, "1h 30m ", "1HRS 30M ")]
    [InlineData(26 * 3600, "1d 2h ", "1D 2HRS ")]
    public void Durations_show_their_two_largest_units(int seconds, string verbose, string pass)
    {
        Assert.Equal(verbose, TimeSpan.FromSeconds(seconds).HumanTimeVerbose());
        Assert.Equal(pass, TimeSpan.FromSeconds(seconds).GetBattlePassTimerText());
    }

    [Fact]
    public void Indenting_json_leaves_its_dates_and_names_as_the_backend_writes_them()
    {
        // The 600 milliseconds must come out as .6, without trailing zeros.
        var record = new Sample { Day = DayOfWeek.Friday, When = new DateTime(2030, 1, 2, 3, 4, 5, 600, DateTimeKind.Utc) };

        var text = record.GetJsonStringIndented();

        Assert.Contains("\"Day\": \"Friday\"", text);
        Assert.Contains("\"2030-01-02T03:04:05.6Z\"", text);
        Assert.Equal(record, text.ParseJson<Sample>());
        Assert.Equal("Invalid JSON string", Assert.ThrowsAny<Exception>(() => "{".ParseJson<Sample>()).Message);
    }

    [Fact]
    public void Grid_positions_hash_and_divide_without_throwing()
    {
        Assert.Equal(
            [61431, -61431, 18839], [new ImmutablePosition2(1).hash, new Position2(-1).GetHashCode(), ImmutablePosition3.one.hash]);
        // Division by zero gives the zero position and a remainder by zero leaves the value alone.
        // Remainders keep the sign of the dividend, so -7 % 2 is -1.
        Assert.Equal([new(0, 0, 0), new(7, -7, 3), new Position3(1, -1, 1)], [Seven / 0, Seven % 0, Seven % 2]);
        // Plain int division of MinValue by -1 throws in C#, so the operator has to handle this
        // case itself.
        Assert.Equal(int.MinValue, (new Position2(int.MinValue) / -1).x);
        // A missing z counts as 0: the root of 9 + 16 + 144 is 13.
        Assert.Equal(13, new Position2(3, 4).GetDistanceTo(new Position3(0, 0, 12)));
    }

    [Fact]
    public void A_fixed_position_reckons_as_its_mutable_twin_and_every_result_carries_its_hash()
    {
        // Halving truncates toward zero, so -7 becomes -3, while RoundedVector rounds halves to
        // even, so 2.5 and 1.5 both become 2.
        var seven = new ImmutablePosition3(7, -7, 3);
        ImmutablePosition3[] built =
            [seven + ImmutablePosition3.forward, seven - ImmutablePosition3.forward, seven * 3, seven / 2, seven % 0,
                ImmutablePosition3.RoundedVector(new(2.5f, -0.5f, 1.5f))];

        Assert.Equal(["7, -7, 4", "7, -7, 2", "21, -21, 9", "3, -3, 1", "7, -7, 3", "2, 0, 2"], built.Select(p => p.ToString()));
        // The hash is stored in the value, so an operator that skipped computing it would break
        // lookups without changing the coordinates.
        Assert.All(built, p => Assert.Equal(new Position3(p.x, p.y, p.z).GetHashCode(), p.hash));
        Assert.True(seven.Equals(Seven) && Seven.Equals(seven) && !seven.Equals((object)Seven));
        // Manhattan distance leaves out z here: 3 + 4 is 7, although the other point lies at z 12.
        Assert.Equal((13, 7), (new ImmutablePosition2(3, 4).GetDistanceTo(new Position3(0, 0, 12)),
            new ImmutablePosition2(3, 4).GetManhattanDistanceTo(new Position3(0, 0, 12))));
    }

    [Fact]
    public void Turning_by_nothing_is_exact() =>
        Assert.Equal(new Vector2(12.5f, -3), Math.RotateAroundPivot(new Vector2(12.5f, -3), Vector2.Zero, -0f));

    /// <summary>
    /// An unreadable channel takes the fallback's value, so GG becomes blue's red, 00. Text too
    /// short for three channels gives the whole fallback.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", "FF8000")]
    [InlineData("0xFF800080", "FF8000")]
    [InlineData("GG8000", "008000")]
    [InlineData("FF80", "0000FF")]
    public void A_colour_falls_back_channel_by_channel(string text, string expected) =>
        Assert.Equal(expected, ColorExtras.GetFromHexa(text, Color.Blue).ToHex());

    [Fact]
    public void Variables_survive_their_stored_form_and_share_their_objects()
    {
        var (variables, icon) = (new DynamicVariables(), new Node());
        variables.Set("hp", 3);
        variables.SetObject("icon", icon);
        variables.SetObject("alt", icon);
        // A name is kept per type, so this adds a string hp beside the integer one instead of
        // replacing it.
        variables.Set("hp", "three");

        variables.OnBeforeSerialize();
        // The list alternates a type letter plus name with a value. Objects are stored as indices
        // into the objects list, which must therefore travel along. The unparsable float and the
        // name without a value must be dropped.
        var restored = new DynamicVariables { objects = variables.objects, serialized = [.. variables.serialized, "fbroken", "x", "iodd"] };
        restored.OnAfterDeserialize();

        Assert.Equal(["ihp", "3", "oicon", "0", "oalt", "0", "shp", "three"], variables.serialized);
        Assert.True(restored.Is(variables, exactly: true));
        Assert.Same(icon, restored.GetObject<Node>("alt"));
    }

    static Position3 Seven => new(7, -7, 3);

    /// <summary>
    /// Record equality compares the fields, which lets the JSON test check the round trip with a
    /// single Assert.Equal.
    /// </summary>
    public sealed record Sample
    {
        public DayOfWeek Day;
        public DateTime When;
    }
}
