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
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            await Programs.WaitForPicture(game, Path.Combine(profile.Path, "window.xwd"), 800, 450);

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
    public async Task Refuses_bad_options_in_one_line(string options, string complaint) =>
        Assert.Contains(complaint, await Refusal(options.Split(' ')));

    [Fact]
    public async Task Refuses_a_profile_that_is_in_use()
    {
        using var profile = new TempFolder();
        var folder = profile.Path;
        var refusal = await Isolated.Start(() =>
        {
            using var first = new HeadlessHost(folder);
            return Refusal("--profile", folder).GetAwaiter().GetResult();
        });

        Assert.Contains(folder, refusal);
    }

    static async Task<string> Refusal(params string[] options)
    {
        using var game = Programs.Start("Ringfall.Desktop", options);
        var complaint = await game.StandardError.ReadToEndAsync().WaitAsync(Patience);
        await game.WaitForExitAsync();

        Assert.NotEqual(0, game.ExitCode);
        return Assert.Single(complaint.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
