/*
 * Checks that loading the game's data fails with a useful message when one bad definition is added
 * to it. Each test passes a JSON definition, a fragment of the expected complaint and the loader
 * to run to AssertRefused, which does the work on a temporary copy of the data.
 */
using Ringfall.Rollback.Assets.Json;
using Ringfall.Support;

namespace Ringfall.Sim.Tests.Data;

public class DefinitionRuleTests
{
    [Theory]
    [InlineData("""{ "$base": "AK", "ClipSectionBullets": 0 }""", "ClipSectionBullets")]
    [InlineData("""{ "$base": "AK", "tierSettings": { "0": { "Range": 30 } } }""", "on screen")]
    [InlineData("""{ "$base": "BerserkSkill", "Cooldown": 1 }""", "Cooldown")]
    [InlineData("""{ "$base": "JetpackSkill", "SkillSpecificDef": "AK" }""", "JetpackSkillDef")]
    [InlineData("""{ "$base": "PlayerLoot", "LootCategories": { "1": { "Items": [] } } }""", "Experience")]
    [InlineData("""{ "$base": "Turret", "WeaponController": { "DamageAdd": 0 } }""", "DamageAdd")]
    [InlineData("""{ "$base": "TurretCarrier", "BulletController": { "DeployableSizeRadius": 2 } }""", "never land")]
    public void A_definition_that_would_spoil_a_match_is_refused_with_its_place(string definition, string complaint) =>
        AssertRefused("sim", definition, complaint, folder => SimData.LoadDefinitions(folder));

    [Fact]
    public void A_breakable_prop_may_carry_only_what_breaks_too() =>
        AssertRefused("maps", """{ "$base": "crateStack", "Carries": "rock" }""", "Carries", folder => SimData.Load(folder));

    static void AssertRefused(string folder, string definition, string complaint, Action<string> load)
    {
        using var data = new TempFolder();
        foreach (var name in (string[])["sim", "maps"])
        {
            var copy = Directory.CreateDirectory(Path.Combine(data.Path, name)).FullName;
            // Subfolders are flattened into one folder, so two files of the same name under "sim"
            // or under "maps" would make the copy throw.
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data", name), "*.json",
                SearchOption.AllDirectories))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        File.WriteAllText(Path.Combine(data.Path, folder, "new.json"), $"{{\n\"Novelty\": {definition} }}");

        // Exactly one error must come back, so a case that breaks two rules fails here.
        var error = Assert.Single(Assert.Throws<DataException>(() => load(data.Path)).Errors);

        Assert.Contains("new.json:2: \"Novelty\"", error);
        Assert.Contains(complaint, error);
    }
}
