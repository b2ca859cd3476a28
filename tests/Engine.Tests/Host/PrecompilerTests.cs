using System.Runtime;

namespace Ringfall.Engine.Tests.Host;

public sealed class PrecompilerTests
{
    [Fact]
    public void The_generic_code_that_a_type_calls_is_compiled_before_its_first_call()
    {
        Precompiler.Compile([typeof(Inventory), typeof(Item)]);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var count = Inventory.Count();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Without it the call compiles fifteen methods of the dictionary; the runtime may still compile one thing of its own.
        Assert.Equal(5, count);
        Assert.InRange(compiled, 0, 1);
    }

    readonly record struct Item(int Amount);

    static class Inventory
    {
        public static int Count()
        {
            var items = new Dictionary<int, Item> { [2] = new(2) };
            items.TryAdd(3, new(3));
            var count = 0;
            foreach (var item in items.Values)
                count += item.Amount;

            return count;
        }
    }
}
