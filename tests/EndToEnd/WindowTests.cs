/*
 * Starts the built desktop program as a process of its own and judges it by its window, its exit
 * code and what it writes to standard error. One test follows a good start up to a clean end. The
 * others give it something it must refuse, and mostly go through RefusalOf, which insists on a
 * failing exit code and a single line of complaint. The test of a profile in use runs the process
 * by hand, because that refusal also waits in a window.
 */
namespace Ringfall.EndToEnd;

/// <summary>The real executable, as a player starts it. These need a screen: scripts/test gives them a virtual one.</summary>
[Collection(Programs.OnScreen)]
public class WindowTests
{
    static readonly TimeSpan Patience = Programs.Patience;

    [Fact]
    public async Task Opens_a_window_draws_the_game_and_closes_cleanly()
    {
        using var profile = new TempFolder();
        using var game = Programs.Start("Ringfall.Desktop", ["--profile", profile.Path, "--size", "800x450"]);
        // Both streams are read from the start, since a process whose output pipe is full stops
        // until someone reads it.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            await Programs.WaitForPicture(game, Path.Combine(profile.Path, "window.xwd"), 800, 450);

            // TERM asks the program to end, so it can still close in order and return 0. The kill
            // below is for a test that fails before that.
            await Programs.Output("kill", "-TERM", $"{game.Id}");
            await game.WaitForExitAsync().WaitAsync(Patience);
            Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode}: {await errors}");
        }
        finally
        {
            game.Kill();
        }
    }

    [Theory]
    [InlineData("--fullscren", "Unknown option")]
    [InlineData("--size 1280", "not a size")]
    [InlineData("--server ftp://host", "not an address")]
    [InlineData("--profile /dev/null/ringfall", "Cannot use the profile folder")]
    [InlineData("--profile ", "The profile folder must be named")]
    [InlineData("--map atol", "There is no map 'atol'. There are: ")]
    [InlineData("--own SKIN_MARINA --server http://127.0.0.1:7350", "--own gives items on the built-in server")]
    public async Task Refuses_bad_options_in_one_line(string options, string complaint) =>
        Assert.Contains(complaint, await Refusal(options.Split(' ')));

    [Fact]
    public async Task Refuses_broken_data_in_one_line()
    {
        using var copy = new TempFolder();
        var program = Path.Combine(copy.Path, "game");
        // The whole program is copied, because the other tests run from the folder it comes from
        // and need its map intact.
        await Programs.Output("cp", "-a", AppContext.BaseDirectory, program);
        var map = Path.Combine(program, "data", "maps", "island.json");
        await File.WriteAllTextAsync(map, "{ broken");

        var refusal = await RefusalOf(Path.Combine(program, "Ringfall.Desktop"), ["--profile", Path.Combine(copy.Path, "profile")], Mute());

        Assert.Contains("Cannot read the game's data", refusal);
        Assert.Contains("island.json", refusal);
    }

    [Fact]
    public async Task Refuses_a_profile_whose_server_cannot_start_in_one_line()
    {
        using var profile = new TempFolder();
        // A file takes the name that the server's folder needs, so the folder cannot be made.
        await File.WriteAllTextAsync(Path.Combine(profile.Path, "server"), "in the way of the built-in server's folder");

        var refusal = await RefusalOf("Ringfall.Desktop", ["--profile", profile.Path], Mute());

        Assert.Contains("Cannot use the database", refusal);
    }

    [Fact]
    public async Task Refuses_an_item_to_own_that_the_catalog_lacks_in_one_line()
    {
        using var profile = new TempFolder();

        var refusal = await RefusalOf("Ringfall.Desktop", ["--profile", profile.Path, "--own", "SKIN_MARNIA"], Mute());

        // The whole line is compared here, so any change to its wording has to be made in both
        // places.
        Assert.Equal("There is no item SKIN_MARNIA in the catalog to give everyone.", refusal);
    }

    /// <summary>A game started from the desktop has no terminal, so the player is told in a window as well, which waits for OK.</summary>
    [Fact]
    public async Task Refuses_a_profile_that_is_in_use_in_a_window_too()
    {
        using var profile = new TempFolder();
        var folder = profile.Path;
        var refusal = await Isolated.Start(() =>
        {
            // The host in the test's own process holds the profile for as long as the second game
            // tries to use it.
            using var first = new HeadlessHost(folder);
            using var second = Programs.Start("Ringfall.Desktop", ["--profile", folder], Mute());
            var complaint = second.StandardError.ReadToEndAsync();
            _ = second.StandardOutput.ReadToEndAsync();
            try
            {
                // The steps here block instead of awaiting, as the body given to Isolated.Start is
                // an ordinary function that returns its text.
                var message = Programs.WaitForWindow("Ringfall").GetAwaiter().GetResult();
                // The process must still be alive while the message is up. If it had ended, the
                // player would have had no time to read it.
                Assert.False(second.HasExited, "The game did not wait for the player to read why.");
                // Return presses OK, after which the program must end by itself, with a failing
                // code.
                Programs.Output("xdotool", "key", "--window", message, "Return").GetAwaiter().GetResult();
                second.WaitForExitAsync().WaitAsync(Patience).GetAwaiter().GetResult();
                Assert.NotEqual(0, second.ExitCode);
                return complaint.GetAwaiter().GetResult();
            }
            finally
            {
                second.Kill();
            }
        });

        // The complaint is also written to standard error, still as one line, and names the folder
        // in question.
        Assert.Contains(folder, Assert.Single(refusal.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    static Task<string> Refusal(params string[] options) => RefusalOf("Ringfall.Desktop", options);

    /// <summary>
    /// For a failure that comes once the window is open: the sound library would have its own say on a machine without speakers.
    /// </summary>
    static Dictionary<string, string> Mute()
    {
        // Starts from a copy of the current variables, so that the program keeps the rest, such as
        // the display to open its window on.
        var environment = Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(variable => (string)variable.Key, variable => (string)variable.Value!);
        environment["SDL_AUDIO_DRIVER"] = "dummy";
        return environment;
    }

    static async Task<string> RefusalOf(string program, string[] options, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var game = Programs.Start(program, options, environment);
        // Standard error ends when the process closes it, so a program that starts up instead of
        // refusing runs into the time limit here.
        var complaint = await game.StandardError.ReadToEndAsync().WaitAsync(Patience);
        await game.WaitForExitAsync();

        Assert.NotEqual(0, game.ExitCode);
        // Blank lines are dropped before counting, so a line break at the end does no harm, but a
        // stack trace would fail.
        return Assert.Single(complaint.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
