using System.Diagnostics;
using System.Text.Json;
using Ringfall.Tools.Matches;

namespace Ringfall.EndToEnd.Match;

/// <summary>
/// What a perk's text promises in the menus is what it does in a match, at its lowest level and at its highest, and the match tells
/// the HUD when it acts.
/// </summary>
public class PerkPromiseTests
{
    [Fact]
    public async Task Every_perk_does_what_its_text_promises()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BotMatch).Assembly.Location, "perks"]) { RedirectStandardOutput = true };
        using var tools = Process.Start(start) ?? throw new InvalidOperationException("The tools did not start.");
        var output = await tools.StandardOutput.ReadToEndAsync();
        await tools.WaitForExitAsync();

        using var result = JsonDocument.Parse(output.Trim().Split('\n')[^1]);
        var perks = result.RootElement.GetProperty("perks").EnumerateArray().ToList();
        Assert.Equal(2 * PerkTable.Rows.Count, perks.Count);
        Assert.All(perks, perk => Assert.True(perk.GetProperty("within").GetBoolean(), perk.ToString()));
        Assert.All(perks, perk => Assert.True(perk.GetProperty("told").GetBoolean(), perk.ToString()));
        Assert.Equal(0, tools.ExitCode);
    }
}
