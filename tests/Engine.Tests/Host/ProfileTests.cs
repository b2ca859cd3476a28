/*
 * Runs the headless host on a temporary profile folder and checks what it leaves there:
 * preferences, set-aside files and the log. A restart is played by disposing one host and opening
 * another on the same folder. The order matters, since a folder still held by a live host is
 * refused. The last test needs no folder and checks which links reach the platform.
 */
namespace Ringfall.Engine.Tests.Host;

public sealed class ProfileTests : IDisposable
{
    readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void Preferences_outlive_a_restart_in_a_file_that_only_the_owner_reads()
    {
        var folder = profile.Path;
        Isolated.Run(() =>
        {
            using var host = new HeadlessHost(folder);
            // Nothing flushes here, so the value has to be on disk by the time the host is
            // disposed.
            Preferences.SetInt("volume", 57);
        });

        Assert.Equal(57, Isolated.Run(() =>
        {
            using var host = new HeadlessHost(folder);
            return Preferences.GetInt("volume");
        }));
        // The mode is compared as a whole, so any extra bit for group or others fails the test.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "preferences.json")));
    }

    [Fact]
    public void Flushes_reach_the_disk_in_turn_while_the_game_runs()
    {
        var folder = profile.Path;
        var written = Isolated.Run(() =>
        {
            using var host = new HeadlessHost(folder);
            for (var volume = 1; volume <= 20; volume++)
            {
                Preferences.SetInt("volume", volume);
                // The flushes are not awaited, so many may be pending at once. Were they to finish
                // out of turn, an older volume could overwrite 20.
                _ = Preferences.Flush();
            }

            Preferences.Flush().Wait();
            // The file is read while the host is still open, so a write made on disposal cannot
            // hide a missing flush.
            return File.ReadAllText(Path.Combine(folder, "preferences.json"));
        });

        Assert.Contains("\"volume\": \"20\"", written);
    }

    [Fact]
    public void Corrupt_preferences_are_set_aside_and_the_game_starts()
    {
        var folder = profile.Path;
        // The text breaks off inside a string, so it cannot be parsed at all.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"half");
        Isolated.Run(() => new HeadlessHost(folder).Dispose());

        // Exactly one copy is kept, with its content unchanged, so the player's data can still be
        // recovered by hand.
        Assert.Equal("{ \"half", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.corrupt-*"))));
        Assert.Contains("set aside", File.ReadAllText(Path.Combine(folder, "game.log")));
    }

    /// <summary>A value written by hand as a number, or as something else, costs the player none of the others.</summary>
    [Fact]
    public void A_value_of_another_kind_keeps_the_rest_of_the_preferences()
    {
        var folder = profile.Path;
        // The number 40 is accepted although the engine writes its values as strings. The array is
        // dropped, and "name" stands after it to show that reading goes on.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "map": "island", "volume": 40, "odd": [1], "name": "Kai" }""");

        var read = Isolated.Run(() =>
        {
            using var host = new HeadlessHost(folder);
            var (map, volume) = (Preferences.GetString("map"), Preferences.GetInt("volume"));
            return $"{map} {volume} {Preferences.Has("odd")} {Preferences.GetString("name")}";
        });

        Assert.Equal("island 40 False Kai", read);
        // A single unusable value is only logged; setting the file aside is for text that does not
        // parse.
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        Assert.Contains("The preference odd", File.ReadAllText(Path.Combine(folder, "game.log")));
    }

    [Fact]
    public void A_second_instance_is_refused()
    {
        var folder = profile.Path;
        Isolated.Run(() =>
        {
            // The first host stays open until the end of the block, so the second meets a folder
            // in use.
            using var first = new HeadlessHost(folder);
            Assert.Throws<ProfileInUseException>(() => new HeadlessHost(folder));
        });
    }

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("file:///usr/bin/env", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("calc.exe", false)]
    [InlineData(null, false)]
    public void Only_web_links_are_opened(string? link, bool isOpened) => Isolated.Run(() =>
    {
        var platform = new HeadlessPlatform();
        Application.Platform = platform;
        Application.OpenLink(link);
        Assert.Equal(isOpened, platform.OpenedLinks.Count > 0);
    });
}
