using System.CommandLine;
using System.Runtime;
using System.Runtime.InteropServices;
using Ringfall.Client.Backend;
using Ringfall.Client.Matchmaking.Maps;
using Ringfall.Content;
using Ringfall.Content.Models;
using Ringfall.Content.Screens.Backend;
using Ringfall.Content.Screens.Matchmaking;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Host;
using Ringfall.Engine.Host.Window;
using Ringfall.Engine.Scenes;
using Ringfall.Rollback.Assets.Json;
using Ringfall.Server;

namespace Ringfall.Desktop;

/// <summary>The game's command line. Whatever keeps the game from starting is told in one line.</summary>
sealed class PlayCommand : RootCommand
{
    const string Title = "Ringfall";

    readonly Option<string> profile = LaunchOptions.Profile();
    readonly Option<Uri?> server = LaunchOptions.Server();
    readonly Option<WindowSize> size = WindowSize.Option("The window's size.", new WindowSize(1280, 720));

    readonly Option<bool> developer = new("--developer")
    {
        Description = "Switches on the test buttons and debug keys, and logs what each bot has in mind.",
    };

    readonly Option<string[]> own = new("--own")
    {
        Description = "Gives every account of the built-in server these items of the catalog, such as a new skin, to try them out.",
        AllowMultipleArgumentsPerToken = true,
    };

    readonly Option<string?> map = new("--map") { Description = "Plays every match on this map, the first as well, to try it out." };

    readonly Option<bool> reportStart = new("--report-start")
    {
        Description = "Prints a line at the first frame and when the game can be played, and then quits: for timing a start.",
        Hidden = true,
    };

    readonly Argument<string?> link = new("LINK")
    {
        Description = "A link that the game was opened with.",
        Arity = ArgumentArity.ZeroOrOne,
        Validators =
        {
            given =>
            {
                if (given.Tokens is [var token] && !token.Value.Contains("://"))
                    given.AddError($"Unknown option '{token.Value}'; --help lists them.");
            },
        },
    };

    public PlayCommand()
        : base("A twin-stick battle royale for 20 players.")
    {
        Add(profile);
        Add(server);
        Add(size);
        Add(developer);
        Add(own);
        Add(map);
        Add(reportStart);
        Add(link);
        SetAction(Play);
    }

    public int Run(string[] args)
    {
        var line = Parse(args);
        return line.Errors is [var first, ..] ? Refuse(first.Message) : line.Invoke();
    }

    static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    /// <summary>
    /// The data is read, and the built-in server started, while the game already runs. Should either fail, the game ends and says why.
    /// </summary>
    static int RunToEnd(WindowHost host, Launch launch)
    {
        // The warm-up would take the cores that the built-in server needs to start, on which the first frame and logging in wait.
        var warmUp = launch.Ready.ContinueWith(_ => RingfallGame.WarmUpAsync(), TaskContinuationOptions.OnlyOnRanToCompletion).Unwrap();
        QuitIfFaulted(warmUp);
        QuitIfFaulted(launch.Ready);
        warmUp.ContinueWith(_ => ModelCatalog.PaintSkinColorsAhead(), TaskContinuationOptions.OnlyOnRanToCompletion);
        BackgroundPainting.StartAfterFirstScreen(host);
        using (QuitOn(PosixSignal.SIGINT))
        using (QuitOn(PosixSignal.SIGTERM))
            host.Run();

        if (launch.Ready.Exception?.InnerException is { } serverFailure)
            return Refuse(serverFailure.Message);

        return warmUp.Exception?.InnerException is { } failure ? RefuseData(failure) : 0;
    }

    static void QuitIfFaulted(Task task) =>
        task.ContinueWith(_ => MainThread.Post(Application.Quit), TaskContinuationOptions.OnlyOnFaulted);

    static int RefuseData(Exception failure) => Refuse($"Cannot read the game's data: {failure.Message.ReplaceLineEndings("; ")}");

    /// <summary>Ends the game as closing its window does, so that nothing unsaved is lost.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, received =>
    {
        received.Cancel = true;
        MainThread.Post(Application.Quit);
    });

    /// <summary>Gives spare cores work while the window opens, first compiling the methods that the last start needed.</summary>
    static void GetAhead(Launch launch, string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("startup.jit");
        launch.StartServer();
        PlayFabHelper.ReadCacheAhead();
        LoginScreen.PaintMascotAhead();
    }

    int Play(ParseResult line)
    {
        var folder = line.GetRequiredValue(profile);
        var (width, height) = line.GetValue(size);
        try
        {
            if (line.GetValue(map) is { } chosen && !MatchmakingTemplates.Pool.Any(pooled => pooled.Key == chosen))
            {
                var offered = string.Join(", ", MatchmakingTemplates.Pool.Select(pooled => pooled.Key));
                return Refuse($"There is no map '{chosen}'. There are: {offered}.");
            }

            if (line.GetValue(own) is { Length: > 0 } && line.GetValue(server) is not null)
                return Refuse("--own gives items on the built-in server, not on one given with --server.");

            MapManager.Chosen = line.GetValue(map);
            using var launch = new Launch(folder, line.GetValue(server))
            {
                IsDeveloper = line.GetValue(developer), Owned = line.GetValue(own) ?? [],
            };

            // What it reads is the game's own, not the profile's, so it need not wait for the profile to be taken.
            RingfallGame.ReadAhead();
            using var host = new WindowHost(folder, Title, width, height, onProfileTaken: () => GetAhead(launch, folder));
            using var speakers = new SdlAudioDevice();
            AudioMixer.Connect(speakers);
            Application.IsDeveloper = launch.IsDeveloper;
            if (line.GetValue(link) is { } opened)
                Application.ActivateLink(opened);
            if (line.GetValue(reportStart))
                host.FramePresented += new StartMarks().OnFramePresented;

            launch.StartGameWhileServerStarts();
            return RunToEnd(host, launch);
        }
        catch (ProfileInUseException e)
        {
            // Started from a desktop, the game has no terminal to say it on, and the player would see nothing happen.
            var refused = Refuse(e.Message);
            MessageBox.ShowError(Title, e.Message);
            return refused;
        }
        catch (Exception e) when (e is DisplayException or InvalidDataException)
        {
            return Refuse(e.Message);
        }
        catch (DataException e)
        {
            return RefuseData(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"Cannot use the profile folder {folder}: {e.Message}");
        }
    }
}
