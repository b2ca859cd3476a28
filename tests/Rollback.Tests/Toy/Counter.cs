/*
 * Holds one number per entity, which systems change in place.
 */
namespace Ringfall.Rollback.Tests.Toy;

[Component(hashSeed: 3)]
public partial struct Counter
{
    public int Value;
}
