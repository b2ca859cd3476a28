using System.Diagnostics;
using Ringfall.Tools.Matches;

namespace Ringfall.EndToEnd.Match;

/// <summary>What differs between processes, such as hash seeds and addresses, must not reach the simulation.</summary>
public class CrossProcessTests
{
    const int Seed = 7;
    const int SnapshotTick = 2000;

    [Fact]
    public async Task Other_processes_agree_on_every_tick_from_the_start_and_from_a_snapshot()
    {
        using var folder = new TempFolder();
        var snapshot = Path.Combine(folder.Path, "snapshot");
        var match = new BotMatch(BotMatch.LoadData(), GameMode.ROYALE_DUO, Seed);
        List<string> ours = [];
        while (match.TryStep())
        {
            ours.Add(match.DescribeChecksum());
            if (match.Frame.Number == SnapshotTick)
                await File.WriteAllBytesAsync(snapshot, FrameSnapshot.Write(match.Frame));
        }

        var theirs = await Task.WhenAll(
            PlayElsewhere(Path.Combine(folder.Path, "whole"), "--rollback", "1"),
            PlayElsewhere(Path.Combine(folder.Path, "resumed"), "--resume", snapshot));

        Assert.Equal(ours, theirs[0]);
        Assert.Equal(ours[SnapshotTick..], theirs[1]);
    }

    static async Task<string[]> PlayElsewhere(string listing, params string[] options)
    {
        string[] arguments = [typeof(BotMatch).Assembly.Location, "match", "--mode", "duo", "--seed", $"{Seed}", "--checksums", listing];
        var start = new ProcessStartInfo("dotnet", [.. arguments, .. options]) { RedirectStandardError = true };
        using var tools = Process.Start(start) ?? throw new InvalidOperationException("The tools did not start.");
        var errors = await tools.StandardError.ReadToEndAsync();
        await tools.WaitForExitAsync();

        Assert.True(tools.ExitCode == 0, errors);
        return await File.ReadAllLinesAsync(listing);
    }
}
