using Ringfall.Sim.Tests.Fixtures;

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

    [Fact]
    public void What_does_not_fit_a_component_is_reported_and_left_out()
    {
        var frame = new Arena().Start().Frame;
        var context = new MaterializationContext(frame, "Crowded");
        var reports = 0;
        frame.Log.Written += (_, _) => reports++;

        var backpack = new InventoryComponent_Prototype
        {
            Items = [new() { Key = ItemType.COIN, Value = 2 }, new() { Key = ItemType.COIN, Value = 5 }],
        }.Materialize(context);
        new PlayerAIComponent_Prototype { Enemies = new MapEntityIndex[4] }.Materialize(context);

        Assert.Equal(2, frame.Resolve(backpack.Items)[ItemType.COIN]);
        Assert.Equal(2, reports);
    }
}
