/*
 * Compares the ResultHash strings in the server's settings file with those in the default
 * simulation config, so changing one side alone fails here.
 */
using System.Text.Json;
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Flow;

public sealed class ResultHashTests
{
    [Fact]
    public void The_match_and_the_server_use_the_same_two_strings()
    {
        var json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "settings", "backend.json"));
        // JsonDocument rejects comments by default, so skipping them lets the settings file carry
        // some.
        using var settings = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var server = settings.RootElement.GetProperty("ResultHash");

        var match = Arena.Definitions.Named<GameSimulationConfig>(SimulationConfig.DefaultName).ResultHash;

        Assert.Equal((server.GetProperty("First").GetString(), server.GetProperty("Second").GetString()), (match.First, match.Second));
    }
}
