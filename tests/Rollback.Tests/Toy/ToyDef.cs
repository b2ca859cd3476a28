/*
 * Mixes field kinds in one asset: numbers, an enum, a reference and a list.
 */
namespace Ringfall.Rollback.Tests.Toy;

[Referenced(hashSeed: 139)]
public sealed class ToyDef : Asset
{
    public Fixed Speed;
    public int Size = 7;
    public DayOfWeek Day;
    public AssetRefToyDef Twin;
    public List<ToyTier> Tiers = [];
}
