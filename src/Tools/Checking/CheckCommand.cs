using System.CommandLine;
using Ringfall.Content;
using Ringfall.Rollback.Assets.Json;
using Ringfall.Server;

namespace Ringfall.Tools.Checking;

/// <summary>Checks everything in the data folder, and everything that it and the templates refer to.</summary>
public sealed class CheckCommand : Command
{
    readonly Option<DirectoryInfo> data = new("--data") { Description = "A data folder other than the one beside the program." };

    public CheckCommand()
        : base("check", "Checks the data, maps, terms, icons, sounds and templates.")
    {
        Add(data);
        SetAction(line => Run(line.GetValue(data)?.FullName ?? DataFolder.Root));
    }

    static int Run(string folder)
    {
        var problems = ProblemsIn(folder);
        problems.ToList().ForEach(Report.Progress);
        Report.Result(new { errors = problems.Count });
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Each problem names its file and line where it has one.</summary>
    public static IReadOnlyList<string> ProblemsIn(string folder)
    {
        DataFolder.Root = folder;
        var scratch = Directory.CreateTempSubdirectory("ringfall-check-");
        List<string> problems = [.. ServerProblems(folder, scratch.FullName)];
        using (new HeadlessHost(scratch.FullName))
            problems.AddRange(GameProblems());

        scratch.Delete(recursive: true);
        return problems;
    }

    static IEnumerable<string> ServerProblems(string folder, string storage)
    {
        try
        {
            Task.Run(async () => await (await GameServer.StartAsync(new ServerOptions(storage) { DataFolder = folder })).DisposeAsync())
                .GetAwaiter().GetResult();
            return [];
        }
        catch (ServerStartException refused)
        {
            return [refused.Message];
        }
    }

    static IEnumerable<string> GameProblems()
    {
        SimData sim;
        try
        {
            sim = SimulationAssets.Data;
        }
        catch (DataException unreadable)
        {
            return unreadable.Errors;
        }

        RingfallGame.Register();
        return
        [
            .. MapPoolCheck.Problems(sim),
            .. TermCheck.Problems(),
            .. WeaponCheck.Problems(sim.Assets, WeaponTables.Game()),
            .. CosmeticCheck.Problems(),
            .. ContentCheck.Problems(sim),
        ];
    }
}
