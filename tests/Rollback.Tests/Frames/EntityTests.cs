/*
 * Exercises entities, components, filters, hooks, signals and prototypes on a toy frame. Each test
 * starts a frame of its own, so no state passes from one test to the next. What happens inside the
 * simulation is recorded in lists, filled by the nested systems Witness and Poker or by a log
 * handler, and the order of the entries is part of what is asserted.
 */
using Ringfall.Rollback.Tests.Toy;

namespace Ringfall.Rollback.Tests.Frames;

public sealed class EntityTests
{
    [Fact]
    public void Stale_and_forged_handles_name_nothing()
    {
        var f = ToyFrame.Start();
        var stale = f.Create();
        f.Destroy(stale);
        var successor = f.Create();
        f.Add<Counter>(successor);

        // The successor has to reuse the freed index, or the loop below would not show that a
        // stale handle is told apart from a living entity in the same slot.
        Assert.Equal(stale.Index, successor.Index);
        foreach (var handle in new[] { stale, EntityHandle.None, new(-1, 1), new(int.MaxValue, 1), new(2, 0) })
        {
            f.Destroy(handle);
            // The operands are joined by ||, so the assertion passes only if all four calls ran
            // and returned false.
            Assert.False(f.Exists(handle) || f.Has<Counter>(handle) || f.Set(handle, new Counter()) || f.Remove<Counter>(handle));
        }

        Assert.True(f.Has<Counter>(successor));
    }

    [Fact]
    public void References_survive_growth_and_outlive_their_component_harmlessly()
    {
        var f = ToyFrame.Start();
        var (kept, doomed) = (f.Create(), f.Create());
        ref var keptCounter = ref f.Add<Counter>(kept);
        ref var doomedCounter = ref f.Add<Counter>(doomed);

        f.Destroy(doomed);
        // Enough additions to make the component storage grow while both references are held. The
        // destroyed entity's place may also be handed out again here.
        for (var i = 0; i < 500; i++)
            f.Add<Counter>(f.Create());

        keptCounter.Value = 1;
        doomedCounter.Value = 2;

        // The new counters start at zero, so a nonzero value shows where the two writes landed:
        // the 1 must be in the kept component, and the 2 in no living one.
        Assert.Equal([kept], f.EntitiesWith<Counter>().ToList().Where(entity => f.Get<Counter>(entity).Value != 0));
    }

    [Fact]
    public void A_filter_follows_changes_made_inside_the_loop()
    {
        var f = ToyFrame.Start();
        EntityHandle[] entities = [f.Create(), f.Create(), f.Create(), f.Create()];
        foreach (var entity in entities.Reverse())
            f.Add<Counter>(entity);

        f.Add<Bag>(entities[0]);
        f.Add<Bag>(entities[1]);
        List<EntityHandle> visited = [];
        foreach (var entity in f.EntitiesWith<Counter, Bag>())
        {
            visited.Add(entity);
            f.Destroy(entity);
            // On the first visit this destroys an entity still ahead that matched the filter,
            // while the next line makes entity 3 match. On the second visit both calls meet
            // destroyed entities and must do nothing.
            f.Destroy(entities[1]);
            f.Set(entities[3], new Bag());
        }

        Assert.Equal([entities[0], entities[3]], visited);
    }

    [Fact]
    public void Hooks_run_at_once_and_once_and_see_sibling_components()
    {
        var witness = new Witness();
        var f = ToyFrame.Start(witness);

        var entity = f.Create(new EntityPrototype(new Counter_Prototype { Value = 4 }, new Bag_Prototype()));
        // The counter comes first in the prototype, yet its hook already sees the bag, so the
        // components are all in place before the hook runs.
        Assert.Equal(["added 4, bag True"], witness.Seen);

        f.Remove<Counter>(entity);
        Assert.Equal(["added 4, bag True", "removed 4, bag True"], witness.Seen);
        Assert.False(f.Exists(entity));
    }

    [Fact]
    public void Signals_nest_in_list_order_and_skip_disabled_systems()
    {
        List<string> calls = [];
        Poker[] systems = [new("a", calls), new("b", calls), new("c", calls)];
        var f = ToyFrame.Start(systems);

        f.SetSystemEnabled(systems[1], false);
        f.Signals.Poke(depth: 0);

        // The signal raised inside "a" runs to its end, a1 then c1, before the outer one goes on
        // to c0. The disabled "b" is passed over at both depths.
        Assert.Equal(["a0", "a1", "c1", "c0"], calls);
    }

    [Fact]
    public void Prototypes_resolve_map_entities_and_report_what_does_not_fit()
    {
        var bag = new Bag_Prototype
        {
            Friends = [MapEntityIndex.Of(1)],
            Weights = [1, 2, 3],
            Counts = [new() { Key = 5, Value = 1 }, new() { Key = 5, Value = 2 }],
        };
        var f = ToyFrame.Start(new Map { Name = "toy", Entities = [new(new Bag_Prototype()), new(new Counter_Prototype { Value = 9 })] });
        List<string> reports = [];
        // Subscribed after the map has been loaded, so the count below covers the one prototype
        // created next.
        f.Context.Log.Written += (_, line) => reports.Add(line);

        var made = f.Get<Bag>(f.Create(new EntityPrototype(bag)));

        Assert.Equal(9, f.Get<Counter>(f.Resolve(made.Friends)[0]).Value);
        // Key 5 is given twice and the first value, 1, stays; the second is dropped.
        Assert.Equal((2, 1), (made.Weights[1], f.Resolve(made.Counts)[5]));
        Assert.Equal(2, reports.Count);
        Assert.False(f.Get<Bag>(MapEntityIndex.Of(0).Handle).Counts.IsAllocated);
    }

    /// <summary>Its removal hook destroys the entity, which must not run the hook again.</summary>
    sealed class Witness : SimSystem<ToyFrame>, IComponentAdded<Counter>, IComponentRemoved<Counter>
    {
        public List<string> Seen { get; } = [];

        public void OnAdded(ToyFrame f, EntityHandle entity, ref Counter counter) =>
            Seen.Add($"added {counter.Value}, bag {f.Has<Bag>(entity)}");

        public void OnRemoved(ToyFrame f, EntityHandle entity, ref Counter counter)
        {
            Seen.Add($"removed {counter.Value}, bag {f.Has<Bag>(entity)}");
            f.Destroy(entity);
        }
    }

    sealed class Poker(string name, List<string> calls) : SimSystem<ToyFrame>, ISignalPoke
    {
        public void Poke(ToyFrame f, int depth)
        {
            calls.Add($"{name}{depth}");
            // Raises again at depth 0 only, which ends the nesting after one level.
            if (name == "a" && depth == 0)
                f.Signals.Poke(depth + 1);
        }
    }
}
