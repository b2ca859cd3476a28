/*
 * Pins down the byte layout of a recorded frame and the figures drawn from recordings. FrameData
 * turns one sample into a base64 record and back, ReplayDataParser condenses a list of samples
 * into one player's result, and its aggregates over several players are read from the log.
 */
using Ringfall.Client.Telemetry.Replays;
using Ringfall.Client.Telemetry.Replays.Analysis;

namespace Ringfall.Client.Tests.Telemetry;

public sealed class RecordingTests
{
    [Fact]
    public void A_sample_has_a_fixed_layout_and_comes_back_in_tenths()
    {
        var sample = new FrameData
        {
            Frame = 4464,
            playerPosition = new(-12.34f, 5, 250.06f),
            playerRotation = new(0, 359.9f, 0),
            enemiesAlive = 255,
            Health = 100,
            playerWeapon = 3,
            dashCount = 4,
            damageTaken = 0x0105,
            damageDealt = 0x0206,
            pickupCount = 7,
            itemsUsed = 8,
            shotsFired = 0x0309,
            kills = 10,
            fps = 60,
        };
        // Numbers are stored low byte first, and positions as whole tenths cut toward zero: 250.06
        // becomes 2500, or 0x09C4, and appears as C409.
        var record = FrameData.Serialize(sample);
        Assert.Equal(
            "7011" + "85FF3200C409" + "00" + "00000F0E0000" + "FF640304" + "05010602" + "0708" + "0903" + "0A3C" + new string('0', 22),
            Convert.ToHexString(Convert.FromBase64String(record)));

        var read = FrameData.Deserialize(record);
        Assert.Equal(new Vector3(-12.3f, 5, 250), read.playerPosition);
        // The position is replaced because it lost digits, and enemiesInRange is taken from the
        // result, so this comparison does not test it.
        Assert.Equal(sample with { playerPosition = read.playerPosition, enemiesInRange = read.enemiesInRange }, read);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAACAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA==")]
    public void A_record_that_is_short_or_claims_too_many_neighbours_is_refused(string record) =>
        Assert.Throws<InvalidDataException>(() => FrameData.Deserialize(record));

    [Fact]
    public void A_winner_without_a_weapon_is_condensed_and_grouped() => Isolated.Run(() =>
    {
        var winner = ReplayDataParser.ParseData(
        [
            new() { Frame = 30, Health = 50, fps = 60, enemiesAlive = 3 },
            new() { Frame = 45, Health = 60, fps = 31, kills = 1, enemiesAlive = 255 },
        ]);
        // The mean of 60 and 31 is 45.5, cut to 45, and health rising from 50 to 60 counts as a
        // bandage. The first kill at frame 45 gives 1.5 seconds, at 30 frames a second.
        Assert.Equal((-1, 45, true), (winner.position, winner.avgFPS, winner.usedBandage));
        Assert.Equal((1.5f, -1), (winner.timeForFirstKill, winner.timeForWeaponPickup));

        List<string> lines = [];
        Log.Written += (_, line) => lines.Add(line);
        var parser = new ReplayDataParser { PlayerDatas = { new() { GamesPlayed = 77, kills = 1 }, new() { GamesPlayed = 5, kills = 2 } } };
        parser.CalculateAggregate();
        parser.CalculateGamesPlayedSegments();
        // With nobody churned, that average has no players to divide by and prints NaN; the
        // retained one is (1 + 2) / 2. Other log lines are allowed.
        Assert.Superset(
            new HashSet<string> { "CHURNED: 0", "churned players kills: NaN", "retained players kills: 1.5", "GAME COUNT: 10: 1" },
            lines.ToHashSet());
    });
}
