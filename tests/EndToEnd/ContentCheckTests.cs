/*
 * Runs the content check on copies of the shipped data and compares its messages with the ones
 * expected. Each entry of Omissions spoils one thing, in the files, the templates, the code or the
 * tables, and lists the fragments that the report must contain; one theory runs them all. Other
 * tests add a complete map or screen and expect no problems, then play or open it. Files are
 * changed in a temporary folder, and whatever touches the game's static state happens inside
 * Isolated.Run. The small helpers at the end edit the JSON as plain text, so they depend on its
 * layout.
 */
using System.Text.RegularExpressions;
using Ringfall.Content.Kit;
using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Things;
using Ringfall.Content.Screens.Matchmaking;
using Ringfall.Sim.Model.Weapons;
using Ringfall.Tools.Checking;
using Ringfall.Tools.Matches;

namespace Ringfall.EndToEnd;

/// <summary>A copy of the data with one piece left out must fail the check, which names the piece and where its entry stands.</summary>
public class ContentCheckTests
{
    /// <summary>
    /// Must stay above Omissions: static fields are set in the order of the text, and the entries
    /// there call LineOf, which reads from this folder.
    /// </summary>
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>A half-finished or mistaken addition: to a copy of the data, to the code's tables, or a template or code beside them.</summary>
    sealed record Breakage(string[] Named)
    {
        /// <summary>
        /// The defaults do nothing, so an entry sets only the part that it spoils.
        /// </summary>
        public Action<string> Data { get; init; } = _ => { };
        public Action Register { get; init; } = () => { };
        public Type[] Code { get; init; } = [];
        /// <summary>
        /// Gets the tables and returns a changed copy. Left null, as for Skins below, the check is
        /// given no replacement.
        /// </summary>
        public Func<WeaponTables, WeaponTables>? Weapons { get; init; }
        public Func<IReadOnlyList<Skin>>? Skins { get; init; }
    }

    /// <summary>Each spoils the game as a newcomer's addition would, and the check must name it where it is mended.</summary>
    static readonly Dictionary<string, Breakage> Omissions = new()
    {
        ["a gun's name in one language"] = new(["sim/weapons/guns.json:", "WEAPON_NAME_AK in terms/Spanish"])
        {
            Data = data => DropLine(data, "terms/Spanish/upgrades.json", "\"WEAPON_NAME_AK\""),
        },
        ["a term in no language that a controller sets"] = new(
            [$"{typeof(WaveChartLow).FullName}.OnEnable: the term WAVE_CHART_LOW is in no language, so the screen shows [WAVE_CHART_LOW]"])
        {
            Code = [typeof(WaveChartLow)],
        },
        ["a gun's place in the loot tables"] = new(["sim/weapons/guns.json:", "SNIPER_AUTO is in no loot table"])
        {
            Data = data => DropLine(data, "sim/loot/tables.json", "\"WEAPON_SNIPER_AUTO\""),
        },
        ["a gun that harms nobody"] = new([$"sim/weapons/guns.json:{LineOf("sim/weapons/guns.json", "\"PISTOL\": {")}: ", "Damage above 0"])
        {
            Data = data => Replace(data, "sim/weapons/guns.json", "\"Damage\": 22,", "\"Damage\": 0,"),
        },
        ["a gun that heals"] = new([$"sim/weapons/guns.json:{LineOf("sim/weapons/guns.json", "\"PISTOL\": {")}: ", "Damage above 0"])
        {
            Data = data => Replace(data, "sim/weapons/guns.json", "\"Damage\": 22,", "\"Damage\": -60,"),
        },
        ["a gun with another's model"] = new(["sim/weapons/guns.json:", "SNIPER has the model of AK in Guns (Rifle)"])
        {
            Weapons = tables => tables with { Makers = new Dictionary<WeaponID, string>(tables.Makers) { [WeaponID.SNIPER] = "Rifle" } },
        },
        ["a weapon's number taken"] = new(
        [
            "ENVIRONMENT_EXPLOSION and HARPOON_GUN have the same number 21",
            $"next free number, {(int)Enum.GetValues<WeaponID>().Max() + 1}",
        ])
        {
            Weapons = tables => tables with { Numbers = [.. tables.Numbers, ("HARPOON_GUN", 21)] },
        },
        ["a skin's model and pictures"] = new(
            ["catalog/skins.json:", "SKIN_NARWHAL has no Model at Models/SKIN_NARWHAL", "SKIN_NARWHAL has no HeadIcon at Heads/SKIN_NARWHAL"])
        {
            Data = data => AddItem(data, "catalog/skins.json", "SKIN_NARWHAL", """{ "Name": "Narwhal" }"""),
        },
        ["a skin's id taken"] = new(["catalog/skins.json:", "SKIN1 is the id of Pip and Pip in Cast.Skins"])
        {
            Skins = () => [.. Cast.Skins, Cast.Skins[0]],
        },
        ["a glider's model"] = new(["catalog/gliders.json:", "GLIDER_KELP has no Prefab at Models/GLIDER_KELP"])
        {
            Data = data => AddItem(data, "catalog/gliders.json", "GLIDER_KELP", """{ "Name": "Kelp" }"""),
        },
        ["a screen led to and not registered"] = new(
        [
            "Fixtures/WaveChartButton: a button leads to the screen WAVE_CHART_VIEW, but no template is registered at " +
            "MenuStates/WAVE_CHART_VIEW",
        ])
        {
            Register = () => Templates.Register("Fixtures/WaveChartButton", () => UiKit.PrimaryButton("PLAY_QUESTS").LeadsTo(WaveChart)),
        },
        ["a royale map's scene, spacing and loot spots"] = new(
        [
            "maps/cove.json:", "SpawnSpacing", "the scene \"game\"", "room for 4 epic boxes", "cove has no name MAP_NAME_COVE in terms/Spanish",
            $"maps/cove.json:{LineOf("maps/tutorial.json", "\"Places\"")}: the places have no room for 25 loot boxes",
        ])
        {
            Data = CopyMap("tutorial", "cove"),
        },
        ["a map renamed and not its file"] = new(["maps/lagoon.json:", "the map cove stands in a file of another name"])
        {
            Data = CopyMap("tutorial", "cove", file: "lagoon"),
        },
    };

    /// <summary>
    /// Only the names go to the test runner, since the entries hold delegates; the test looks its
    /// entry up by name.
    /// </summary>
    public static TheoryData<string> OmissionNames => [.. Omissions.Keys];

    /// <summary>The shipped catalog names no address that follows from the item's id.</summary>
    [Fact]
    public void The_shipped_data_passes() => Assert.Empty(Isolated.Run(() => CheckCommand.ProblemsIn(Shipped)));

    [Theory]
    [MemberData(nameof(OmissionNames))]
    public void Leaving_out_a_piece_fails_and_names_it(string omission)
    {
        using var data = CopyOfData();
        Omissions[omission].Data(data.Path);

        var problems = Isolated.Run(() =>
        {
            var spoilt = Omissions[omission];
            // Has to come before the check, and inside the isolated run because it adds to the
            // static register of templates.
            spoilt.Register();
            // Joined into one text, so that a fragment may stand in any of the problems.
            return string.Join('\n', CheckCommand.ProblemsIn(data.Path, spoilt.Weapons, spoilt.Skins?.Invoke(), spoilt.Code));
        });

        // Further problems are allowed, since one omission can cause several; only the listed
        // fragments must be there.
        foreach (var part in Omissions[omission].Named)
            Assert.Contains(part, problems);
    }

    /// <summary>A new map is one file and its name: it joins the pool with its picture, and bots play it.</summary>
    [Fact]
    public void A_copied_royale_map_passes_joins_the_pool_and_plays()
    {
        using var data = CopyOfData();
        CopyMap("island", "shoal")(data.Path);
        // Without a name in both languages the check would complain, as it does for the map cove
        // above.
        AddTerm(data.Path, "hud.json", "MAP_NAME_SHOAL", "English", "Spanish");

        var (problems, pool, map) = Isolated.Run(() =>
        {
            var problems = CheckCommand.ProblemsIn(data.Path);
            var pool = string.Join(',', MatchmakingTemplates.Pool.Select(entry => $"{entry.Key}:{entry.MatchmakingMapImage}"));
            var match = new BotMatch(SimData.Load(data.Path), GameMode.ROYALE_SOLO, seed: 1, map: "shoal");
            // The body is empty because TryStep itself moves the match on. Thirty ticks are enough
            // to show that the map loads and runs with bots.
            while (match.TryStep(lastTick: 30))
            {
            }

            return (problems, pool, match.Frame.Map.Name);
        });

        Assert.Empty(problems);
        Assert.Contains("shoal:MapPictures/shoal", pool);
        Assert.Equal("shoal", map);
    }

    /// <summary>A new screen is a template, a line that registers it at its id, and its texts in every language.</summary>
    [Fact]
    public void A_new_screen_passes_opens_with_its_texts_and_leads_back()
    {
        using var data = CopyOfData();
        AddScreenTexts(data.Path, "English", "Spanish");

        Isolated.Run(() =>
        {
            // This call also registers the screen, so it must come before the game opens it and in
            // the same isolated run.
            Assert.Empty(CheckWithWaveChart(data.Path));
            NewPlayer.Plays(game =>
            {
                game.SkipToPlayScreen();
                game.Open(WaveChart);
                // AddTerm writes texts such as "WAVE_CHART_TITLE in English", so a bare term on
                // the screen would not pass. The game's description is the message on failure.
                Assert.True(game.Shows($"{WaveChartTitle} in English") && game.Shows($"{WaveChartNote} in English"), game.ToString());
                game.Press(Key.Escape);
                game.WaitForState(MenuStates.Play);
            });
        });
    }

    /// <summary>
    /// A term that one language has is reported as missing from the other; a term that none has
    /// gets a different message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "English" }, "terms/Spanish: WAVE_CHART_TITLE is missing")]
    [InlineData(new string[0], "missing: term \"WAVE_CHART_TITLE\"")]
    public void A_screen_without_its_texts_is_named(string[] languages, string named)
    {
        using var data = CopyOfData();
        AddScreenTexts(data.Path, languages);

        Assert.Contains(named, Isolated.Run(() => string.Join('\n', CheckWithWaveChart(data.Path))));
    }

    /// <summary>A gun's entry is code, so the tables are spoilt in place of the data.</summary>
    [Fact]
    public void A_gun_without_its_entry_and_an_entry_or_voice_without_its_weapon_are_named()
    {
        var problems = Isolated.Run(() =>
        {
            // WeaponCheck is called directly here, without a data path, so the folder is set by
            // hand before the tables and assets are asked for.
            DataFolder.Root = Shipped;
            // Three faults at once: SNIPER loses its entry, WATER gets one without being a gun,
            // and RING gets a voice without being a weapon. Each has its own assertion below.
            var known = WeaponTables.Game() with
            {
                Models = Guns.All.Except([WeaponID.SNIPER]).Append(WeaponID.WATER).ToHashSet(),
                Voices = Content.Sounds.GunSounds.Voiced.Append(WeaponID.RING).ToHashSet(),
            };
            return string.Join('\n', WeaponCheck.Problems(SimulationAssets.Data.Assets, known));
        });

        // The line number is left open, so that editing the guns file does not break the test.
        Assert.Matches(@"sim/weapons/guns\.json:\d+: SNIPER has no entry in Guns", problems);
        Assert.Contains("the entry of WATER belongs to no gun", problems);
        Assert.Contains("the voice of RING belongs to no weapon", problems);
    }

    /// <summary>Sets a text as its screen opens, as a newcomer's controller might, with a term that no language has.</summary>
    sealed class WaveChartLow : Component
    {
        public required LocalizedText Low { get; init; }

        /// <summary>
        /// The expected message names this method and this term, so renaming either means changing
        /// the entry in Omissions. The class is only handed to the check as a type and is not
        /// created here.
        /// </summary>
        protected override void OnEnable() => Low.Term = "WAVE_CHART_LOW";
    }

    const string WaveChart = "WAVE_CHART_VIEW";
    const string WaveChartTitle = "WAVE_CHART_TITLE";
    const string WaveChartNote = "WAVE_CHART_NOTE";

    /// <summary>Checks the data with one more screen registered, built as the menu's own screens are.</summary>
    static IReadOnlyList<string> CheckWithWaveChart(string data)
    {
        // The address is derived from the id. The entry in Omissions whose button leads to the
        // same id leaves this registration out, and is reported for it.
        Templates.Register(
            MenuStates.AddressOf(WaveChart), () => UiKit.Page(WaveChart, WaveChartTitle, UiKit.Panel(UiKit.Body(WaveChartNote))));
        return CheckCommand.ProblemsIn(data);
    }

    static void AddScreenTexts(string data, params string[] languages)
    {
        AddTerm(data, "menus.json", WaveChartTitle, languages);
        AddTerm(data, "menus.json", WaveChartNote, languages);
    }

    /// <summary>Puts a term first in a terms file of each language, with a text that says which language it is in.</summary>
    static void AddTerm(string data, string file, string term, params string[] languages)
    {
        foreach (var language in languages)
        {
            var path = Path.Combine(data, "terms", language, file);
            // Without the multiline option the pattern matches only the brace that opens the file.
            // The new pair ends in a comma, so it counts on an entry following it. A file that
            // starts otherwise is written back unchanged.
            File.WriteAllText(path, new Regex(@"^\{").Replace(File.ReadAllText(path), $"{{\n  \"{term}\": \"{term} in {language}\",", 1));
        }
    }

    /// <summary>
    /// The caller owns the folder and disposes it, which is why the callers declare it with using.
    /// </summary>
    static TempFolder CopyOfData()
    {
        var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.Path, Path.GetRelativePath(Shipped, file));
            // File.Copy does not create folders, so the target's folder is made first; for one
            // that exists this does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }

    /// <summary>
    /// Removes whole lines, so it relies on an entry standing on a line of its own. A text that is
    /// not found leaves the content as it was, and the test then fails for want of the expected
    /// problem.
    /// </summary>
    static void DropLine(string data, string file, string text)
    {
        var path = Path.Combine(data, file);
        File.WriteAllLines(path, File.ReadAllLines(path).Where(line => !line.Contains(text, StringComparison.Ordinal)));
    }

    /// <summary>Puts an item first in a catalog, with the given properties and nothing else.</summary>
    static void AddItem(string data, string file, string id, string properties)
    {
        var path = Path.Combine(data, file);
        // With two dollar signs, single braces are plain JSON and double ones insert a value.
        var item = $$"""{ "Id": "{{id}}", "Rarity": "COMMON", "Properties": {{properties}} },""";
        // Only the first "Items" list is changed. The item goes in front because it ends in a
        // comma. A dollar sign in the properties could be read as a group reference by the
        // replacement.
        File.WriteAllText(path, new Regex(@"""Items""\s*:\s*\[").Replace(File.ReadAllText(path), $"\"Items\": [\n    {item}", 1));
    }

    /// <summary>
    /// Returns the edit instead of making it, so that it can serve as an entry's Data. Only the
    /// map's key is replaced, on its own line, so line numbers found in the original hold for the
    /// copy too. Giving another file name produces the mismatch that the lagoon entry expects.
    /// </summary>
    static Action<string> CopyMap(string original, string name, string? file = null) => data =>
    {
        var maps = Path.Combine(data, "maps");
        var text = File.ReadAllText(Path.Combine(maps, $"{original}.json")).Replace($"\"{original}\": {{", $"\"{name}\": {{");
        File.WriteAllText(Path.Combine(maps, $"{file ?? name}.json"), text);
    };

    static void Replace(string data, string file, string text, string by)
    {
        var path = Path.Combine(data, file);
        // Replaces every occurrence in the file. The comma at the end of "\"Damage\": 22," keeps
        // values such as 220 or 22.5 from matching.
        File.WriteAllText(path, File.ReadAllText(path).Replace(text, by, StringComparison.Ordinal));
    }

    /// <summary>The line of the shipped file on which the text first stands, counted from 1.</summary>
    static int LineOf(string file, string text) =>
        Array.FindIndex(File.ReadAllLines(Path.Combine(Shipped, file)), line => line.Contains(text, StringComparison.Ordinal)) + 1;
}
