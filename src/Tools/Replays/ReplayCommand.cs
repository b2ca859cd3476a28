/*
 * Offers four subcommands that form two paths. Play and Upload start from the profile's local
 * recording, although Play can take a downloaded file instead, and both wait for a login before
 * they go on. Download fetches recordings through a ReplayDataParser and saves them as JSON, which
 * Analyse later loads to print its averages, so Download has to come first. The subcommands share
 * the option fields, and each handler reads its values back through those same instances.
 */
using System.CommandLine;
using Ringfall.Client.Telemetry.Replays;
using Ringfall.Client.Telemetry.Replays.Analysis;
using Ringfall.Client.Telemetry.Tools.Markers;
using Ringfall.Content.Developer;
using Ringfall.Desktop;
using Ringfall.Online;
using Ringfall.Online.Settings;

namespace Ringfall.Tools.Replays;

/// <summary>Plays, uploads, downloads and analyses the recordings that the game makes under --developer.</summary>
public sealed class ReplayCommand : Command
{
    const string SceneName = "replay";
    /// <summary>
    /// The most samples in one packet: a recording of 300 goes out as 120, 120 and 60.
    /// </summary>
    const int SamplesPerUpload = 120;

    readonly Option<string> profile = LaunchOptions.Profile();
    readonly Option<Uri?> server = LaunchOptions.Server();
    readonly Option<string> map = Workbench.MapOption();
    readonly Option<FileInfo> picture = Workbench.PictureOption();
    readonly Option<FileInfo> file =
        new Option<FileInfo>("--file") { Description = "A downloaded replay, in place of the profile's." }.AcceptExistingOnly();
    readonly Option<float> from = new("--from") { Description = "Starts at this second of the match." };
    readonly Option<bool> path = new("--path") { Description = "Draws the whole path." };
    readonly Option<FileInfo> players =
        new Option<FileInfo>("--players") { Description = "The players to download, in JSON." }.AcceptExistingOnly();
    readonly Option<string> url = new("--url") { Description = "The address of a single replay." };

    /// <summary>
    /// Field initialisers run before this body, so the options exist by the time they are added. A
    /// handler may only demand options that its own subcommand lists here.
    /// </summary>
    public ReplayCommand()
        : base("replay", "Plays and analyses recorded matches.")
    {
        Add(new Command("play", "Plays the profile's last recording.") { profile, server, file, map, from, path, picture }.Doing(Play));
        Add(new Command("upload", "Sends the profile's last recording to the server.") { profile, server }.Doing(Upload));
        Add(new Command("download", "Condenses uploads into playerData.json.") { profile, server, players, url }.Doing(Download));
        Add(new Command("analyse", "Prints the averages of playerData.json, group by group.") { profile }.Doing(Analyse));
    }

    /// <summary>
    /// False as well while there is no manager yet, because the property pattern does not match
    /// null. That lets the callers poll it from the very start of the game.
    /// </summary>
    static bool HasLoggedIn => PlayFabEconomyManager.Current is { CatalogFetched: true, InventoryFetched: true };

    /// <summary>Sends the profile's recording as the logged-in player's.</summary>
    public static void UploadRecording(GameDriver game)
    {
        // One recorder, and so one GUID, serves all the packets, which marks them as parts of the
        // same recording.
        var recorder = new ReplayRecorder { GUID = ReplayRecorder.GetRandomGUID() };
        foreach (var packet in LocalSamples().Chunk(SamplesPerUpload))
        {
            // Null means that no answer has come yet. The callback sets it while WaitUntil keeps
            // the game running, so packets go out one at a time and in order, and the first
            // refusal ends the upload with the rest unsent.
            bool? isSent = null;
            recorder.Buffer.AddRange(packet);
            recorder.SendData(ReplayDataParser.RecordingType, answer => isSent = answer);
            game.WaitUntil(() => isSent is not null);
            if (isSent == false)
                throw new IOException("The server did not take the recording; the profile's log says why.");
        }
    }

    /// <summary>
    /// The list pattern demands at least one sample, so a missing folder and an empty recording end
    /// in the same exception.
    /// </summary>
    static List<FrameData> LocalSamples() => Directory.Exists(Recordings.Folder) && Recordings.ReadLocal() is [_, ..] samples
        ? samples
        : throw new InvalidDataException($"There is no recording in {Recordings.Folder}. Play a match with --developer first.");

    void Play(ParseResult line)
    {
        var layout = Workbench.LayoutOf(line.GetRequiredValue(map));
        using var launch = new Launch(line.GetRequiredValue(profile), line.GetValue(server));
        using var bench = new Workbench(line.GetValue(picture), line.GetRequiredValue(profile));
        // Null stands for the profile's own recording. In that case LocalSamples is called just
        // for its exception, so that a missing recording is reported before the game starts and
        // logs in.
        var downloaded = line.GetValue(file) is { } given ? File.ReadAllText(given.FullName) : null;
        if (downloaded is null)
            LocalSamples();

        // The figure's skin comes from the catalog, and that from the server.
        launch.StartGame();
        bench.WaitUntil(() => HasLoggedIn, "the game has logged in");
        // Built after the login, since the figure's skin needs the catalog. The registered factory
        // hands out this same instance, which is why the player can be looked up in scene after
        // the load.
        var scene = ReplayScene.Build(layout);
        Scene.Register(SceneName, () => scene);
        Scene.Load(SceneName);
        bench.Step();

        var player = scene.GetAllInChildren<ReplayPlayer>()[0];
        if (downloaded is null)
        {
            player.LoadReplayFromLocalFiles();
        }
        else
        {
            player.tempSource = downloaded;
            player.LoadReplay();
        }

        // Set once the replay is loaded; without --from it is 0, the start of the match.
        player.currentTime = line.GetValue(from);
        if (line.GetValue(path))
            scene.GetInChildren<MarkerLayer>()?.Redraw();
        bench.Present();
    }

    void Upload(ParseResult line)
    {
        using var game = new GameDriver(line.GetRequiredValue(profile), line.GetValue(server)) { MostSpeed = 1 };
        game.WaitUntil(() => HasLoggedIn);
        UploadRecording(game);
        Report.Result(new { playerId = PlayFabHelper.Instance.Data.GetPlayfabId() });
    }

    void Download(ParseResult line)
    {
        using var launch = new Launch(line.GetRequiredValue(profile), line.GetValue(server));
        using var host = new HeadlessHost(line.GetRequiredValue(profile));
        var parser = new ReplayDataParser();
        // Blocks until the request ends. Task.Run keeps its continuations off this thread's
        // synchronization context, which the wait would otherwise hold up, and GetResult rethrows
        // the original exception instead of an AggregateException.
        Workbench.PrintingLog(() => Task.Run(() => Request(line, parser, launch)).GetAwaiter().GetResult());
        // Checked before saving, so that a download that yields nothing cannot replace an earlier
        // file.
        if (parser.PlayerDatas.Count == 0)
            throw new InvalidDataException($"No recording was downloaded, so {ReplayDataParser.FilePath} is left as it was.");

        parser.SaveMatchData();
        Report.Result(new { records = parser.PlayerDatas.Count, file = ReplayDataParser.FilePath });
    }

    Task Request(ParseResult line, ReplayDataParser parser, Launch launch)
    {
        // The list wins when both --players and --url are given.
        if (line.GetValue(players) is { } list)
        {
            // Trimming first gives exactly one slash before "api", whether or not the server's
            // address ends in one. The closing slash keeps "api" in place when relative addresses
            // are resolved against it.
            var api = new Uri($"{launch.ServerUrl.AbsoluteUri.TrimEnd('/')}/api/");
            var wanted = BackendJson.ReadFile<List<PlayerData>>(list.FullName);
            return parser.RequestReplays(wanted, api, BackendSettings.Load(DataFolder.Root).ReplayKeyInUse());
        }

        // A missing --url fails TryCreate, and a file path or another scheme fails the second
        // test, so both end in the message below.
        return Uri.TryCreate(line.GetValue(url), UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? parser.GetRequest(address, GamesPlayed: 0)
            : throw new InvalidDataException("Give --players, or a web address with --url.");
    }

    void Analyse(ParseResult line)
    {
        using var host = new HeadlessHost(line.GetRequiredValue(profile));
        var parser = new ReplayDataParser();
        // Fills the parser from the saved file; the calculations below work on what it loaded.
        parser.LoadFromJson();
        Workbench.PrintingLog(() =>
        {
            parser.CalculateAggregate();
            parser.CalculateGamesPlayedSegments();
            parser.CalcualateKillSeggements();
            parser.CalculateWeaponSegments();
            parser.CalculateFPSSegments();
        });
    }
}
