/*
 * Holds the damage and clip of one entry in ToyDef's tiers.
 */
namespace Ringfall.Rollback.Tests.Toy;

public sealed class ToyTier
{
    public Fixed Damage;
    public int Clip;
}
