/*
 * Turns the marked component structs into their generated halves, each with a type id, a
 * serializer and a hash, and into authored prototype classes. Ids follow a component's place in
 * the array, so the order of the array decides them. The list of stores is written by one shared
 * method, either into a class for the platform's own components or into the game's frame, again in
 * array order.
 */
using System.Collections.Immutable;

namespace Ringfall.Rollback.Generators;

/// <summary>Numbers the components and writes what the entity table needs of each.</summary>
static class ComponentWriter
{
    /// <summary>The ids below are kept for the platform's own components.</summary>
    const int FirstGameTypeId = 8;

    public static void Write(Source source, ImmutableArray<MarkedType> components)
    {
        // Reading the first element needs a non-empty array, which the generator's Emit ensures.
        // One element can speak for all because they come from the one assembly being compiled.
        var areBuiltIn = components[0].Symbol.ContainingAssembly.Name == Known.PlatformAssembly;
        var typeId = areBuiltIn ? 0 : FirstGameTypeId;
        foreach (var component in components)
        {
            using var space = source.NamespaceOf(component);
            WriteComponent(source, component, typeId);
            // The prototype takes the same id as its struct, and only then does the count move on:
            // a game's first two components get 8 and 9.
            PrototypeWriter.Write(source, component, typeId++);
        }

        // The fields of all components are gathered first, so that a type used by several of them
        // is declared once.
        FieldPrototypeWriter.Write(source, components.SelectMany(component => component.Fields).Select(field => field.Type));
        if (!areBuiltIn)
            return;

        using (source.Block("namespace Ringfall.Rollback.Entities"))
        using (source.Block("static class BuiltInComponents"))
            WriteStores(source, components);
    }

    public static void WriteGameStores(Source source, MarkedType frame, ImmutableArray<MarkedType> components)
    {
        using (source.NamespaceOf(frame))
        using (source.Block($"partial class {frame.Name}"))
            WriteStores(source, components);
    }

    static void WriteComponent(Source source, MarkedType component, int typeId)
    {
        using var type = source.Block($"partial struct {component.Name} : IComponent");
        source.Line($"static int IComponent.TypeId => {typeId};");
        if (component.HasFlag("Singleton"))
            source.Line("static bool IComponent.IsSingleton => true;");

        // The empty body is written only when the struct has no member of that name; otherwise the
        // struct's own method has to fulfil the interface.
        if (!component.Declares("ClearPointers"))
            source.Line("readonly void IComponent.ClearPointers(FrameBase frame, EntityHandle entity) { }");

        RecordWriter.WriteMembers(source, component);
    }

    static void WriteStores(Source source, ImmutableArray<MarkedType> components)
    {
        source.Line("internal static ComponentStore[] CreateStores() =>");
        source.Line("[");
        foreach (var component in components)
            source.Line($"    new ComponentStore<{component.FullName}>(),");

        source.Line("];");
    }
}
