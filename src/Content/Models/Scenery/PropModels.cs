namespace Ringfall.Content.Models.Scenery;

/// <summary>The model of each kind of prop in data/maps/props.json, sized to fit its colliders.</summary>
public static class PropModels
{
    /// <summary>
    /// Makers passed by name receive the variant, while those behind a lambda drop it and look the
    /// same for each number. Keys are case-sensitive, and because entries are set through the
    /// indexer, a repeated key would silently replace the earlier maker.
    /// </summary>
    static readonly Dictionary<string, Func<int, Shape>> Makers = new()
    {
        ["tree"] = Plants.Tree,
        ["pine"] = Plants.Pine,
        ["palm"] = _ => Plants.Palm().Scaled(1.15f),
        ["bush"] = Plants.Bush,
        ["tallGrass"] = _ => Plants.TallGrass(),
        ["wheat"] = _ => Plants.Wheat(),
        ["cabbages"] = Plants.Vegetables,
        ["flowerBed"] = Plants.FlowerBed,

        ["rock"] = Stonework.Rock,
        ["boulder"] = Stonework.Boulder,
        ["seaRock"] = Stonework.SeaRock,
        ["stoneBlock"] = Stonework.Block,
        ["wall"] = Stonework.Wall,
        ["pillar"] = Stonework.Pillar,
        ["arch"] = _ => Stonework.Arch(),
        ["fountain"] = _ => Stonework.Fountain(),
        ["sandcastle"] = _ => Stonework.Sandcastle(),

        ["cottage"] = Buildings.Cottage,
        ["barn"] = Buildings.Barn,
        ["silo"] = _ => Buildings.Silo(),
        ["windmill"] = _ => Buildings.Windmill(),
        ["lighthouse"] = _ => Buildings.Lighthouse().Scaled(1.25f),
        ["beachHut"] = Buildings.BeachHut,
        ["stall"] = Buildings.Stall,
        ["tent"] = Buildings.Tent,

        ["keg"] = _ => Cargo.Barrel(Palette.Wood).Scaled(1.45f, 1.6f, 1.45f),
        ["powderBarrel"] = _ => Cargo.PowderBarrel().Scaled(1.45f, 1.6f, 1.45f),
        ["crate"] = _ => Cargo.Crate().Scaled(1.62f, 1.68f, 1.62f),
        ["crateStack"] = _ => Cargo.Crate().Scaled(1.62f, 1.68f, 1.62f),
        ["container"] = Cargo.Container,
        ["crane"] = _ => Cargo.Crane(),
        ["minecart"] = _ => Cargo.Minecart(),
        ["rails"] = _ => Cargo.Rails(),
        ["hayBale"] = _ => Cargo.HayBale(),
        ["logPile"] = _ => Cargo.LogPile(),

        ["pier"] = _ => Seaside.Pier(),
        ["boat"] = Seaside.Boat,
        ["sailboat"] = _ => Seaside.Sailboat(),
        ["buoy"] = _ => Seaside.Buoy(),
        ["parasol"] = Seaside.Parasol,
        ["towel"] = Seaside.Towel,
        ["trampoline"] = _ => Seaside.Trampoline(),

        ["fence"] = _ => StreetFurniture.Fence(),
        ["window"] = _ => StreetFurniture.Window(),
        ["bunting"] = _ => StreetFurniture.Bunting(),
        ["lamp"] = _ => StreetFurniture.LampPost(),
        ["signpost"] = _ => StreetFurniture.Signpost(),
        ["scarecrow"] = _ => StreetFurniture.Scarecrow(),
        ["campfire"] = _ => StreetFurniture.Campfire(),
    };

    public static IEnumerable<string> Kinds => Makers.Keys;

    /// <summary>An unknown kind is reported, and shown as a glaring box.</summary>
    public static Shape Of(string kind, int variant)
    {
        // The variant must not be negative: boat, parasol and towel index an array with variant %
        // 3, and -1 % 3 is -1, which throws.
        if (Makers.TryGetValue(kind, out var make))
            return make(variant);

        Log.Missing("prop model", kind);
        // Raised by half its height, the box stands on the ground from y = 0 to 1.
        return Shapes.Box(1, 1, 1, Color.Magenta).At(0, 0.5f);
    }
}
