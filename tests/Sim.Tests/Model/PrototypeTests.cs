/*
 * Stores three prototypes and collects them in a different order, Transform3D first and Berserk
 * before Target, so the result cannot merely repeat the order of storing.
 */
namespace Ringfall.Sim.Tests.Model;

public sealed class PrototypeTests
{
    [Fact]
    public void A_container_gives_prototypes_back_by_type_with_the_platforms_first()
    {
        var (target, berserk, transform) = (new Target_Prototype(), new BerserkComponent_Prototype(), new Transform3D_Prototype());
        var container = new FlatEntityPrototypeContainer();
        List<ComponentPrototype> collected = [];

        container.Store([target, berserk, transform]);
        container.Collect(collected);

        Assert.Equal([transform, berserk, target], collected);
    }
}
