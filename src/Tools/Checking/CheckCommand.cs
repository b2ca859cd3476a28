using System.CommandLine;
using Ringfall.Content;
using Ringfall.Content.Models.Characters;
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
        var problems = ProblemsIn(folder, note: Report.Progress);
        problems.ToList().ForEach(Report.Progress);
        Report.Result(new { errors = problems.Count });
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Each problem names its file and line where it has one.</summary>
    /// <param name="weapons">Changes the tables of the code, as an addition to it would.</param>
    /// <param name="skins">The skins in place of <see cref="Cast.Skins"/>.</param>
    /// <param name="code">The types whose code is read for the terms it names, beside the game's.</param>
    /// <param name="note">Hears what was checked, such as the names of the maps.</param>
    public static IReadOnlyList<string> ProblemsIn(
        string folder, Func<WeaponTables, WeaponTables>? weapons = null, IReadOnlyList<Skin>? skins = null, IEnumerable<Type>? code = null,
        Action<string>? note = null)
    {
        DataFolder.Root = folder;
        var scratch = Directory.CreateTempSubdirectory("ringfall-check-");
        List<string> problems = [.. ServerProblems(folder, scratch.FullName)];
        using (new HeadlessHost(scratch.FullName))
            problems.AddRange(GameProblems(weapons ?? (tables => tables), skins ?? Cast.Skins, CodeTerms.OfGame().Concat(code ?? []), note));

        scratch.Delete(recursive: true);
        return [.. problems.Select(DataLines.InPlaces)];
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

    static IEnumerable<string> GameProblems(
        Func<WeaponTables, WeaponTables> weapons, IReadOnlyList<Skin> skins, IEnumerable<Type> code, Action<string>? note)
    {
        // Registering the game's models and pictures throws at a second skin of one id.
        List<string> cast = [.. CosmeticCheck.CastProblems(skins)];
        if (cast.Count > 0)
            return cast;

        SimData sim;
        try
        {
            sim = SimulationAssets.Data;
        }
        catch (DataException unreadable)
        {
            return unreadable.Errors;
        }

        note?.Invoke($"Checking the maps: {string.Join(", ", sim.Maps.Select(map => map.Name).Order())}");
        RingfallGame.Register();
        return
        [
            .. MapPoolCheck.Problems(sim),
            .. TermCheck.Problems(code),
            .. WeaponCheck.Problems(sim.Assets, weapons(WeaponTables.Game())),
            .. CosmeticCheck.Problems(),
            .. ContentCheck.Problems(sim),
        ];
    }
}
