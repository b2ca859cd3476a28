/*
 * Builds the command tree whose root action runs the server until it is cancelled, and whose `ban`
 * subcommand edits the database directly, without starting a server. Both actions run inside one
 * wrapper that turns expected failures into a line on standard error and exit code 1. The data
 * folder option is declared once and shared by both, so they open the same database when given the
 * same folder.
 */
using System.CommandLine;
using Microsoft.Extensions.Logging;
using Ringfall.Online.Settings;
using Ringfall.Server.Accounts;
using Ringfall.Server.Storage;

namespace Ringfall.Server;

/// <summary>The command line of a server that runs on its own.</summary>
static class ServerCommands
{
    public static RootCommand Create()
    {
        var listen = new Option<string?>("--listen") { Description = "The HTTP address. Rooms use the same port number over UDP." };
        // Recursive, so it is also accepted after `ban`; `--listen` belongs to the root alone.
        var data = new Option<string>("--data")
        {
            Description = "The folder of the database.",
            DefaultValueFactory = _ => "ringfall-server",
            Recursive = true,
        };

        var root = new RootCommand("Ringfall's server: accounts, economy, progression and rooms.") { listen, data, Ban(data) };
        root.SetAction((args, stop) => ReportFailure(() => ServeAsync(args.GetValue(listen), args.GetRequiredValue(data), stop)));
        return root;
    }

    static Command Ban(Option<string> data)
    {
        var player = new Argument<string>("player") { Description = "The player's id or display name." };
        // Unsigned, so a negative number fails to parse instead of dating a ban in the past.
        var days = new Option<ushort?>("--days") { Description = "How long the ban lasts; for good when left out, lifted by 0." };

        var ban = new Command("ban", "Bans a player. The server may be running.") { player, days };
        ban.SetAction((args, _) =>
            ReportFailure(() => BanAsync(args.GetRequiredValue(data), args.GetRequiredValue(player), args.GetValue(days))));
        return ban;
    }

    static async Task<int> ServeAsync(string? listen, string storage, CancellationToken stop)
    {
        listen ??= BackendSettings.Load().LocalApiUrl;
        if (!Uri.TryCreate(listen, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
            throw new ServerStartException($"--listen takes a URL such as http://0.0.0.0:7350, not '{listen}'.");

        using var logging = LoggerFactory.Create(builder => builder.AddSimpleConsole(console => console.SingleLine = true));
        var options = new ServerOptions(storage) { Listen = url, RoomPort = url.Port, Logger = logging.CreateLogger("Ringfall") };
        await using var server = await GameServer.StartAsync(options);
        Console.WriteLine($"Listening on {server.Url} with rooms on UDP port {server.RoomPort}");
        // Cancellation ends the wait without throwing, so a normal stop returns 0 after the server
        // is disposed, and the logging after it.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }

    static async Task<int> BanAsync(string storage, string player, int? days)
    {
        using var database = Database.Open(storage);
        // Null means no end; 0 gives an end of this very moment, which has passed by the next
        // check.
        var found = await database.RunAsync(db => db.Ban(player, days is { } length ? DateTime.UtcNow.AddDays(length) : null));
        Console.WriteLine(found ? "Done." : $"There is no player '{player}'.");
        return found ? 0 : 1;
    }

    /// <summary>
    /// Takes a delegate so that the command starts inside the try. Other exception types pass
    /// through.
    /// </summary>
    static async Task<int> ReportFailure(Func<Task<int>> command)
    {
        try
        {
            return await command();
        }
        catch (Exception e) when (e is ServerStartException or InvalidDataException)
        {
            await Console.Error.WriteLineAsync(e.Message);
            return 1;
        }
    }
}
