/*
 * Generates, in the namespace of each frame type, the typed contracts that systems implement: two
 * hook interfaces and a family of filtered base classes. Write loops over the frames and leaves
 * the text to WriteHook and WriteFilteredSystem. Blocks end when their using variable leaves
 * scope, so the nesting of the generated code follows the scopes here.
 */
using System.Collections.Immutable;

namespace Ringfall.Rollback.Generators;

/// <summary>Writes the base classes and hook interfaces of systems, typed to the game's own frame.</summary>
static class SystemBaseWriter
{
    /// <summary>
    /// C# has no variadic generics, so each number of components needs a class of its own.
    /// </summary>
    const int MaxFilterWidth = 8;

    public static void Write(Source source, ImmutableArray<MarkedType> frames)
    {
        foreach (var frame in frames)
        {
            using var space = source.NamespaceOf(frame);
            WriteHook(source, frame, "Added", "as soon as a component is added, with its authored values in place");
            WriteHook(source, frame, "Removed", "just before a component goes, while its siblings can still be read");
            for (var width = 1; width <= MaxFilterWidth; width++)
                WriteFilteredSystem(source, frame, Enumerable.Range(1, width).Select(position => $"T{position}").ToList());
        }
    }

    static void WriteHook(Source source, MarkedType frame, string change, string when)
    {
        const string parameters = "EntityHandle entity, ref T component";
        source.Line($"/// <summary>A system that is called {when}.</summary>");
        using var type = source.Block($"{frame.Access} interface IComponent{change}<T> : I{change}Hook<T> where T : unmanaged, IComponent");
        source.Line($"void On{change}({frame.Name} f, {parameters});");
        // Implements the untyped hook explicitly and casts the frame, so a system writes only the
        // typed method. The cast throws for a frame of another type.
        source.Line($"void I{change}Hook<T>.On{change}(FrameBase f, {parameters}) => On{change}(({frame.Name})f, entity, ref component);");
    }

    static void WriteFilteredSystem(Source source, MarkedType frame, List<string> types)
    {
        // Each piece brings its own separator, so it can follow other text directly. For T1 and
        // T2, the parameters are ", ref T1 component1, ref T2 component2" and the narrowing is
        // ".And<T2>()", without T1 because EntitiesWith already names it.
        var constraints = string.Concat(types.Select(type => $" where {type} : unmanaged, IComponent"));
        var parameters = string.Concat(types.Select(type => $", ref {type} component{type.Substring(1)}"));
        var arguments = string.Concat(types.Select(type => $", ref f.Get<{type}>(entity)"));
        var narrowing = string.Concat(types.Skip(1).Select(type => $".And<{type}>()"));

        source.Line("/// <summary>A system that is updated once per tick for every entity that has all of these components.</summary>");
        using var system = source.Block(
            $"{frame.Access} abstract class FilteredSystem<{string.Join(", ", types)}> : SimSystem<{frame.Name}>{constraints}");
        source.Line($"protected abstract void Update({frame.Name} f, EntityHandle entity{parameters});");
        using var update = source.Block($"protected override void Update({frame.Name} f)");
        source.Line($"foreach (var entity in f.EntitiesWith<T1>(){narrowing}) Update(f, entity{arguments});");
    }
}
