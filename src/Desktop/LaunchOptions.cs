/*
 * Makes the profile and server options, which check their values while the command line is parsed,
 * so a bad one is reported before the game starts. Each call returns a new option, and the command
 * must keep that instance to read its value.
 */
using System.CommandLine;

namespace Ringfall.Desktop;

/// <summary>The options of every command that starts the game for a player.</summary>
public static class LaunchOptions
{
    public static Option<string> Profile() => new("--profile")
    {
        Description = "The folder for preferences, device id, log and the built-in server's data.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Ringfall"),
        Validators =
        {
            given =>
            {
                // Without the option there is no token to match, and the default folder applies.
                if (given.Tokens is [{ Value: var folder }] && string.IsNullOrWhiteSpace(folder))
                    given.AddError("The profile folder must be named: --profile DIR.");
            },
        },
    };

    public static Option<Uri?> Server() => new("--server")
    {
        Description = "Plays on this server instead of the built-in one.",
        HelpName = "URL",
        CustomParser = given =>
        {
            // The scheme test is needed because "localhost:7350" also parses as an absolute
            // address, with "localhost" as its scheme.
            if (Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
                return url;

            given.AddError($"'{given.Tokens[0].Value}' is not an address such as http://192.0.2.1:7350.");
            return null;
        },
    };
}
