/*
 * Turns downloaded recordings into one summary record each and keeps these in PlayerDatas.
 * RequestReplays and GetRequest start the downloads and hand them to TryAdd, which awaits the text
 * and passes it to AddData; that reads the samples, has ParseData condense them and appends the
 * result. SaveMatchData writes the list to FilePath and LoadFromJson replaces it from there, both
 * under a serializer that is switched for the moment.
 */
namespace Ringfall.Client.Telemetry.Replays.Analysis;

/// <summary>Downloads players' recordings, condenses each into one record, and keeps the records in a file of the profile.</summary>
public sealed partial class ReplayDataParser
{
    /// <summary>The type under which recordings are uploaded.</summary>
    public const int RecordingType = 1;

    const int RequestsAtOnce = 20;

    public static string FilePath => Path.Combine(Application.ProfileFolder, "playerData.json");

    public List<MatchAnalyticData> PlayerDatas { get; private set; } = [];

    /// <param name="frameSamples">At least one, in the order of their ticks.</param>
    public static MatchAnalyticData ParseData(IReadOnlyList<FrameData> frameSamples)
    {
        // Counters run on from the start of the recording, so the last sample holds the totals. An
        // empty list would throw here, which is why AddData checks first.
        var last = frameSamples[^1];
        // A winner's last sample has 0 others alive, which gives position -1; with 3 others left
        // it is 2. The average frame rate is a whole division, so 59 and 60 give 59. A bandage is
        // inferred from any rise in health between neighbouring samples.
        return new MatchAnalyticData
        {
            timePlayed = last.Seconds,
            position = last.OthersAlive - 1,
            damageDealt = last.damageDealt,
            damageTaken = last.damageTaken,
            shotsFired = last.shotsFired,
            dashCount = last.dashCount,
            kills = last.kills,
            pickupCount = last.pickupCount,
            timeForFirstDamageDealt = FirstWith(sample => sample.damageDealt),
            timeForFirstDamageTaken = FirstWith(sample => sample.damageTaken),
            timeForFirstKill = FirstWith(sample => sample.kills),
            timeForWeaponPickup = FirstWith(sample => sample.playerWeapon),
            timeForFirstShotFired = FirstWith(sample => sample.shotsFired),
            Positions = [.. frameSamples.Select(sample => sample.playerPosition).Select(at => new PositionVector3(at.X, at.Y, at.Z))],
            WeaponsUsed = [.. frameSamples.Select(sample => sample.Weapon).Distinct()],
            usedBandage = frameSamples.Zip(frameSamples.Skip(1)).Any(pair => pair.Second.Health > pair.First.Health),
            avgFPS = frameSamples.Sum(sample => sample.fps) / frameSamples.Count,
        };

        // Gives the time of the first sample in which the value is not zero, so it is only as
        // exact as the sampling. If kills first show in the sample of tick 90, the result is 3
        // seconds.
        float FirstWith(Func<FrameData, int> value) =>
            frameSamples.FirstOrDefault(sample => value(sample) != 0)?.Seconds ?? MatchAnalyticData.Never;
    }

    /// <summary>Runs in the background: leave <see cref="PlayerDatas"/> alone until it ends. Failed players are skipped.</summary>
    /// <param name="api">The base of the server's function API.</param>
    public Task RequestReplays(IReadOnlyList<PlayerData> players, Uri api, string accessKey)
    {
        Log.Error("users: " + players.Count);
        return Task.Run(async () =>
        {
            using var http = new HttpClient { BaseAddress = api };
            // Limits the load on the server: 45 players make batches of 20, 20 and 5, and a batch
            // starts only when the one before has been dealt with.
            foreach (var batch in players.Chunk(RequestsAtOnce))
            {
                // Starts the whole batch's requests at once. The loop below then awaits them one
                // by one, so records are added one at a time and in the order of the players.
                var replies = Array.ConvertAll(batch, player => http.GetStringAsync(
                    $"GetReplayData/{Uri.EscapeDataString(player.PlayerId)}/RP{RecordingType}?code={Uri.EscapeDataString(accessKey)}"));
                foreach (var (player, reply) in batch.Zip(replies))
                {
                    if (await TryAdd(reply, player.GamesPlayed) is { } failure)
                        Log.Error($"Skipping the replay of {player.PlayerId}: {failure}");
                    else
                        Log.Info("add data");
                }
            }
        });
    }

    /// <summary>Downloads a single recording, from any address.</summary>
    public async Task GetRequest(Uri uri, int GamesPlayed)
    {
        using var http = new HttpClient();
        Log.Info(await TryAdd(http.GetStringAsync(uri), GamesPlayed) is null ? "success!" : "Error");
    }

    /// <exception cref="InvalidDataException"/>
    public void AddData(string replayData, int gamesPlayed)
    {
        // A reply without samples adds no record and is not treated as a failure.
        if (Recordings.ReadDownloaded(replayData) is not [_, ..] samples)
            return;

        var record = ParseData(samples);
        // The recording does not hold this number, so it has to come from the caller.
        record.GamesPlayed = gamesPlayed;
        PlayerDatas.Add(record);
    }

    /// <exception cref="InvalidDataException"/>
    public void LoadFromJson()
    {
        try
        {
            // Replaces the list, so records not yet saved are lost. A missing file throws its own
            // exception, which is not turned into InvalidDataException.
            PlayerDatas = WithGeneralSerializer(() => File.ReadAllText(FilePath).ParseJson<List<MatchAnalyticData>>()) ?? [];
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new InvalidDataException($"{FilePath}: {e.Message}", e);
        }
    }

    public void SaveMatchData() => File.WriteAllText(FilePath, WithGeneralSerializer(() => PlayerDatas.GetJsonString()));

    /// <summary>The choice of serializer is the whole process's, and the backend understands only its own.</summary>
    static T WithGeneralSerializer<T>(Func<T> convert)
    {
        // The old choice is put back even if the conversion throws. The conversion must be
        // synchronous: an async one would return its task, and the serializer would be switched
        // back before the work was done.
        var usual = JsonExtensions.Serializer;
        JsonExtensions.Serializer = JsonSerializerImplementation.NEWTONSOFT;
        try
        {
            return convert();
        }
        finally
        {
            JsonExtensions.Serializer = usual;
        }
    }

    /// <returns>What went wrong, if anything did.</returns>
    async Task<string?> TryAdd(Task<string> reply, int gamesPlayed)
    {
        // The await stands inside the try, so a failed download and a malformed recording both
        // come back as text and the batch goes on. HttpClient reports a timeout as
        // TaskCanceledException. Exceptions of other kinds pass through and end the whole request.
        try
        {
            AddData(await reply, gamesPlayed);
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidDataException)
        {
            return e.Message;
        }
    }
}
