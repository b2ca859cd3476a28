using System.Diagnostics;

namespace Ringfall.Tools.Networking;

/// <summary>
/// The tools keep the game's small nursery and thrift with memory, which suit a match; a server on its own runs with the runtime's
/// own settings, and its pauses under a thousand clients differ several times over. So a benchmark of the server runs itself again
/// with those settings.
/// </summary>
static class ServerMemory
{
    /// <summary>Zero stands for the runtime's own choice of each.</summary>
    static readonly (string Name, string Value)[] Defaults = [("DOTNET_GCgen0MaxBudget", "0"), ("DOTNET_GCConserveMemory", "0")];

    public static bool IsInEffect => Defaults.All(setting => Environment.GetEnvironmentVariable(setting.Name) == setting.Value);

    /// <summary>Runs this command line again, with the server's settings, and answers its exit code.</summary>
    public static int RunAgain()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new IOException("The tools do not know their own path."));
        foreach (var argument in Environment.GetCommandLineArgs()[1..])
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in Defaults)
            start.Environment[name] = value;

        using var again = Process.Start(start) ?? throw new IOException($"{start.FileName} did not start.");
        again.WaitForExit();
        return again.ExitCode;
    }
}
