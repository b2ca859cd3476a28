/*
 * Draws all its chances from the frame's own generator, so simulating a tick again from the same
 * state repeats the same changes.
 */
namespace Ringfall.Rollback.Tests.Toy;

/// <summary>Creates, changes and destroys entities and collections at random, to stir up every kind of frame state.</summary>
public sealed class ChurnSystem : SimSystem<ToyFrame>
{
    protected override void Update(ToyFrame f)
    {
        foreach (var counter in f.All<Counter>())
        {
            counter.Component.Value += f.RNG.NextInt(0, 9);
            f.Score = f.Score * 31 + counter.Entity.GetHashCode();
            // Toggles a key: Remove takes it out if present, otherwise the tick number is stored
            // under it.
            if (f.TryGet(counter.Entity, out Bag bag) && !f.Resolve(bag.Counts).Remove(counter.Component.Value % 5))
                f.Resolve(bag.Counts)[counter.Component.Value % 5] = f.Number;

            if (f.RNG.NextInt(0, 40) == 0)
                f.Destroy(counter.Entity);
        }

        for (var i = f.RNG.NextInt(0, 6); i > 0; i--)
        {
            var entity = f.Create();
            f.Add<Counter>(entity);
            // The loop counts down, so only the last entity created gets a bag, and a draw of 0
            // creates none.
            if (i == 1)
                f.Add(entity, new Bag { Counts = f.AllocateDictionary<long, int>() });
        }

        f.DisabledStaticColliders[f.RNG.NextInt(0, 200)] ^= true;
    }
}
