/*
 * Loads asset definitions from JSON text and checks both the finished assets and the error
 * messages. Load writes the text to a file in a temporary folder and runs the real loader over it.
 * The first test goes on to create an entity from a loaded prototype in a toy frame, while the
 * theory expects exactly one error from each broken text.
 */
using Ringfall.Rollback.Assets.Json;
using Ringfall.Rollback.Tests.Toy;
using Ringfall.Support;

namespace Ringfall.Rollback.Tests.Assets;

public sealed class AssetLoaderTests
{
    [Fact]
    public void Variants_and_tiers_are_derived_from_their_bases()
    {
        // "Gun" only serves as a base. "$next" makes 2 more tiers, each worked out from the one
        // before. "Sack" takes its type from "Crate", removes Counter with null and merges its Bag
        // with the inherited one.
        var assets = Load("""
            "Gun": {
              "$abstract": true,
              "Speed": 0.1,
              "Tiers": [{ "Damage": 10, "Clip": 6 }, { "$next": 2, "Damage": "*1.5", "Clip": "+2" }]
            },
            "Rifle": { "$base": "Gun", "Day": "Friday", "Twin": "Pistol", "Tiers": { "0": { "Damage": 20 } } },
            "Pistol": { "$base": "Gun", "Speed": "raw 42575" },
            "Crate": { "$type": "EntityPrototype", "Counter": {}, "Bag": { "Weights": [1.5] }, "View": { "Current": "Things/Crate" } },
            "Sack": { "$base": "Crate", "Counter": null, "Bag": { "Definition": "Rifle" } },
            """);

        var rifle = assets.Named<ToyDef>("Rifle");
        Assert.Equal(["Rifle", "Pistol"], assets.All<ToyDef>().Select(toy => toy.Name));
        // 0.1 in 16.16 fixed point is 6553.6, rounded to 6554. The text gives no Size, so the 7
        // comes from ToyDef itself.
        Assert.Equal((6554, 7, DayOfWeek.Friday), (rifle.Speed.Raw, rifle.Size, rifle.Day));
        // Rifle's own damage of 20 goes in before the steps are worked out: 20, 30, 45 rather than
        // 20, 15, 22.5. The clip is inherited and grows by 2.
        Assert.Equal([(20, 6), (30, 8), (45, 10)], rifle.Tiers.Select(tier => (FixedMath.FloorToInt(tier.Damage), tier.Clip)));
        Assert.Equal(42575, assets.GetAsset(rifle.Twin).Speed.Raw);
        // An id that belongs to an asset of another type gives null here.
        Assert.Null(assets.FindAsset<Map>(rifle.Id));

        var f = ToyFrame.Start();
        var sack = f.Create(assets.Named<EntityPrototype>("Sack"));
        Assert.False(f.Has<Counter>(sack));
        Assert.Equal((Fixed.Of(1.5m), rifle.Id), (f.Get<Bag>(sack).Weights[0], f.Get<Bag>(sack).Definition.Id));
        Assert.Equal("Things/Crate", assets.GetAsset(f.Get<View>(sack).Current).Address);
    }

    [Theory]
    [InlineData(""" "A": { "speed": 1 } """, "no field \"speed\"; did you mean \"Speed\"?")]
    [InlineData(""" "A": { "Speed": "fast" } """, "expected a number")]
    [InlineData(""" "A": { "Speed": 1e20 } """, "out of range")]
    [InlineData(""" "A": { "Size": 1.5 } """, "expected a whole number")]
    [InlineData(""" "A": { "Day": "Someday" } """, "expected one of Sunday")]
    [InlineData(""" "A": { "Twin": "B" } """, "no asset is named \"B\"")]
    [InlineData(""" "A": { "Twin": "B" }, "B": { "$type": "EntityPrototype" } """, "\"B\" is of type EntityPrototype, not ToyDef")]
    [InlineData(""" "A": { "$type": "EntityPrototype", "Wings": {} } """, "no type \"Wings\"")]
    [InlineData(""" "A": { "$base": "A" } """, "derives from itself")]
    [InlineData(""" "A": { "Tiers": [{ "$next": 2 }] } """, "needs an element before it")]
    [InlineData(""" "A": {}, "A": {} """, "given twice")]
    [InlineData(""" "A": { "Size" 3 } """, "Expected a ':'")]
    public void An_error_names_its_file_and_line(string definitions, string problem)
    {
        var error = Assert.Single(Assert.Throws<DataException>(() => Load(definitions)).Errors);

        // Load puts the definitions on the second line of the file, after the line with "$type",
        // so each error must point there.
        Assert.Contains("toys.json:2: ", error);
        Assert.Contains(problem, error);
    }

    static AssetDatabase Load(string definitions)
    {
        using var folder = new TempFolder();
        // The "$type" at the top is the default for definitions that name neither a type nor a
        // base.
        File.WriteAllText(Path.Combine(folder.Path, "toys.json"), $"{{ \"$type\": \"ToyDef\",\n{definitions}\n}}");
        // The folder is disposed on return, so the loader must have read all that it needs by
        // then.
        return new AssetLoader(typeof(ToyDef).Assembly).Load(folder.Path);
    }
}
