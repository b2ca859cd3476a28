using System.Diagnostics;
using System.IO.Compression;
using Ringfall.Tools.Matches;

namespace Ringfall.EndToEnd.Match;

/// <summary>What differs between processes, such as hash seeds and addresses, must not reach the simulation.</summary>
public class CrossProcessTests
{
    const int Seed = 21;
    const int OtherSeed = 22;

    /// <summary>How long the survivors play on after the end, which must agree as well. The end itself comes when the guns allow.</summary>
    const int TicksAfterEnd = 300;

    /// <summary>The snapshot is taken on the first tick between these that finds the human alive, so that he plays on after it.</summary>
    const int EarliestSnapshot = 1500;

    const int LatestSnapshot = 3000;

    /// <summary>
    /// 19 bots and a scripted human play a duo match to its end, and on for a while after it. Everyone brings perks, each
    /// perk on several players, so that the perks' rules are held to the same agreement.
    /// </summary>
    [Fact]
    public async Task Other_processes_agree_on_every_tick_from_the_start_and_from_a_snapshot_and_refuse_a_damaged_one()
    {
        using var folder = new TempFolder();
        var (snapshot, damaged) = (Path.Combine(folder.Path, "snapshot"), Path.Combine(folder.Path, "damaged"));
        var match = new BotMatch(BotMatch.LoadData(), GameMode.ROYALE_DUO, Seed, hasHuman: true, hasPerks: true);
        var deeds = WatchHuman(match);
        List<string> ours = [];
        var (snapshotTick, ticks) = (0, 0);
        // To the end first, which fixes the last tick; then on to it.
        while (match.TryStep(ticks) || (ticks == 0 && match.TryStep(ticks = match.Frame.Number + TicksAfterEnd)))
        {
            ours.Add(match.DescribeChecksum());
            var tick = match.Frame.Number;
            if (snapshotTick == 0 && tick >= EarliestSnapshot && (IsHumanAlive(match.Frame) || tick == LatestSnapshot))
            {
                snapshotTick = tick;
                var bytes = FrameSnapshot.Write(match.Frame);
                await File.WriteAllBytesAsync(snapshot, bytes);
                await File.WriteAllBytesAsync(damaged, Damage(bytes));
            }
        }

        var refused = Run(Path.Combine(folder.Path, "refused"), Seed, ticks, "--resume", damaged);
        var theirs = await Task.WhenAll(
            PlayElsewhere(Path.Combine(folder.Path, "whole"), Seed, ticks, "--rollback", "1"),
            PlayElsewhere(Path.Combine(folder.Path, "other"), OtherSeed, ticks),
            PlayElsewhere(Path.Combine(folder.Path, "resumed"), Seed, ticks, "--resume", snapshot));
        var refusal = await refused;

        Assert.True(match.Frame.Global.GameEnded);
        Assert.Superset(new HashSet<string> { "EventParachuteLanded", "EventPlayerDash", "EventPlayerMelee" }, deeds);
        Assert.Equal(ticks, ours.Count);
        Assert.Equal(ours, theirs[0]);
        Assert.Equal(ticks, theirs[1].Length);
        Assert.All(ours.Zip(theirs[1]), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(ours[snapshotTick..], theirs[2]);
        Assert.Equal(1, refusal.ExitCode);
        Assert.Equal($"The snapshot {damaged} is refused: Checksum of deserialized frame does not match checksum in the source data",
            refusal.Errors.Trim().Split('\n')[^1]);
        Assert.False(File.Exists(Path.Combine(folder.Path, "refused")));
    }

    /// <summary>The kinds of deed that the human was seen to do.</summary>
    static HashSet<string> WatchHuman(BotMatch match)
    {
        HashSet<string> deeds = [];
        match.Match.EventRaised += raised =>
        {
            var doer = raised switch
            {
                EventParachuteLanded landed => landed.Player,
                EventPlayerDash dash => dash.Player,
                EventPlayerMelee melee => melee.Player,
                EventGhostSpawned ghost => ghost.Player,
                EventReviveComplete revive => revive.Target,
                EventWeaponShoot shot => shot.Player,
                _ => default,
            };
            if (match.Frame.TryGet(doer, out PlayerComponent player) && match.Frame.IsLocalSlot(player.Player))
                deeds.Add(raised.GetType().Name);
        };
        return deeds;
    }

    static bool IsHumanAlive(Frame frame)
    {
        foreach (var (_, player) in frame.All<PlayerComponent>())
        {
            if (frame.IsLocalSlot(player.Player) && player.IsAlive)
                return true;
        }

        return false;
    }

    /// <summary>Flips one byte of the frame inside the snapshot, and packs it again.</summary>
    static byte[] Damage(byte[] snapshot)
    {
        using var unpacked = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(snapshot), CompressionMode.Decompress))
            gzip.CopyTo(unpacked);

        var state = unpacked.ToArray();
        state[state.Length / 2] ^= 0x41;
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(state);

        return packed.ToArray();
    }

    static async Task<string[]> PlayElsewhere(string listing, int seed, int ticks, params string[] options)
    {
        var (exitCode, errors) = await Run(listing, seed, ticks, options);
        Assert.True(exitCode == 0, errors);
        return await File.ReadAllLinesAsync(listing);
    }

    static async Task<(int ExitCode, string Errors)> Run(string listing, int seed, int ticks, params string[] options)
    {
        string[] arguments =
        [
            typeof(BotMatch).Assembly.Location, "match", "--mode", "duo", "--seed", $"{seed}", "--human", "--perks", "--ticks", $"{ticks}",
            "--checksums", listing,
        ];
        var start = new ProcessStartInfo("dotnet", [.. arguments, .. options]) { RedirectStandardError = true };
        using var tools = Process.Start(start) ?? throw new InvalidOperationException("The tools did not start.");
        var errors = await tools.StandardError.ReadToEndAsync();
        await tools.WaitForExitAsync();
        return (tools.ExitCode, errors);
    }
}
