using Ringfall.Rollback.Inputs;

namespace Ringfall.Rollback.Tests.Inputs;

public class InputButtonStateTests
{
    /// <summary>Each row holds a button down (1) or up (0) through ticks 1, 2 and 3, changing its mind within a tick where a pair is given.</summary>
    [Theory]
    [InlineData("1,0,0", "pressed,released,")]
    [InlineData("1,1,0", "pressed,,released")]
    [InlineData("10,0,1", ",,pressed")]
    [InlineData("1,01,0", "pressed,,released")]
    [InlineData("1,0,10", "pressed,released,")]
    [InlineData("0,0,0", ",,")]
    public void A_button_held_by_code_reads_one_edge_per_change_whatever_it_does_within_a_tick(string holds, string edges)
    {
        var button = default(InputButtonState);
        var seen = new List<string>();
        foreach (var (tick, within) in holds.Split(',').Index())
        {
            foreach (var down in within)
                button.Hold(tick + 1, down == '1');
            seen.Add(button.WasPressed ? "pressed" : button.WasReleased ? "released" : "");
        }

        Assert.Equal(edges, string.Join(",", seen));
    }
}
