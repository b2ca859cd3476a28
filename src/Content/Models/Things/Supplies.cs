using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>What lies about the island to be picked up, apart from guns and skills.</summary>
public static class Supplies
{
    public static Shape Bandage() => Strip().TurnZ(38) + Strip().TurnZ(-38).Scaled(1, 1, 1.4f);

    public static Shape HealthKit() => Join(
        Box(0.86f, 0.62f, 0.38f, White, 0.1f),
        Symbols.Cross(Leaf, 0.75f).Scaled(0.58f).Thin(),
        Torus(0.14f, 0.045f, Navy, 8, 4).TurnX(90).Scaled(1.3f, 0.8f, 1).At(0, 0.32f));

    public static Shape IceLolly() => Join(
        RoundBox(0.46f, 0.68f, 0.22f, Ring, 0.11f).At(0, 0.14f),
        RoundBox(0.49f, 0.3f, 0.25f, Cream, 0.12f).At(0, 0.36f),
        Box(0.12f, 0.36f, 0.06f, Sand).At(0, -0.32f)).TurnZ(-15);

    public static Shape ArmourPlate() => Symbols.Shield(Stone, Navy).Scaled(0.8f);

    public static Shape RepairKit() => Join(
        Box(0.86f, 0.5f, 0.4f, Rare, 0.08f),
        Symbols.Shield(White, Navy).Scaled(0.42f).At(0, 0, 0.2f).FrontAndBack(),
        Box(0.36f, 0.12f, 0.1f, Navy).At(0, 0.3f));

    /// <summary>The pickup that is worth a level.</summary>
    public static Shape Experience() => Symbols.Star(Uncommon).Scaled(1.05f) + Symbols.Chevron(White).Scaled(0.46f, 0.46f, 2).Thin();

    /// <summary>A weapon upgrade: one chevron for each step of rarity, so that colour is not the only sign.</summary>
    public static Shape Upgrade(Color color, int chevrons) => Tube(0.46f, 0.2f, color, 6)
        + Repeat(chevrons, i => Symbols.Chevron(White).Scaled(0.6f, 0.5f, 1.5f).At(0, (i - (chevrons - 1) / 2f) * 0.17f - 0.02f)).Thin();

    static Shape Strip() => RoundBox(0.9f, 0.3f, 0.1f, Sand, 0.05f, 1) + Box(0.26f, 0.24f, 0.13f, White).Thin();
}
