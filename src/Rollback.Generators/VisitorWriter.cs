/*
 * Generates double dispatch over component prototypes: each prototype class gets a Dispatch that
 * calls the Visit overload for its own type, on a visitor class in the frame's namespace. The
 * container beside it uses such a visitor to sort a mixed sequence into one list per component
 * type, and Collect joins the lists again. All of them are written from the same component array,
 * so their members match.
 */
using System.Collections.Immutable;

namespace Ringfall.Rollback.Generators;

/// <summary>Writes the visitor of a game's component prototypes, and the container that holds an entity's by type.</summary>
static class VisitorWriter
{
    const string Visitor = "ComponentPrototypeVisitor";
    const string Container = "FlatEntityPrototypeContainer";

    public static void Write(Source source, MarkedType frame, ImmutableArray<MarkedType> components)
    {
        foreach (var component in components)
        {
            using var space = source.NamespaceOf(component);
            using var type = source.Block($"partial class {component.Name}_Prototype");
            // The cast needs a visitor that derives from this game's; another PrototypeVisitor
            // throws here.
            source.Line($"public override void Dispatch(PrototypeVisitor visitor) => (({frame.Namespace}.{Visitor})visitor).Visit(this);");
        }

        using var frameSpace = source.NamespaceOf(frame);
        using (source.Block($"{frame.Access} abstract class {Visitor} : PrototypeVisitor"))
        {
            // Falling back by default lets a visitor override only the types that it handles.
            foreach (var component in components)
                source.Line($"{component.Access} virtual void Visit({PrototypeOf(component)} prototype) => VisitFallback(prototype);");
        }

        using (source.Block($"{frame.Access} sealed class {Container}"))
        {
            WriteLists(source, components);
            WriteStoreVisitor(source, components);
        }
    }

    static void WriteLists(Source source, ImmutableArray<MarkedType> components)
    {
        source.Line("public List<ComponentPrototype>? BuiltIn;");
        foreach (var component in components)
            source.Line($"{component.Access} List<{PrototypeOf(component)}>? {component.Name};");

        using (source.Block("public void Store(IEnumerable<ComponentPrototype> prototypes)"))
        {
            source.Line("var visitor = new StoreVisitor { Storage = this };");
            source.Line("foreach (var prototype in prototypes) prototype.Dispatch(visitor);");
        }

        using (source.Block("public void Collect(List<ComponentPrototype> target)"))
        {
            // BuiltIn can mix types, so it is sorted by type id; the sort is stable, so equal ids
            // keep their stored order. The typed lists follow in the order of the components
            // array, and target is appended to, not cleared.
            source.Line("if (BuiltIn is not null) target.AddRange(BuiltIn.OrderBy(prototype => prototype.TypeId));");
            foreach (var component in components)
                source.Line($"if ({component.Name} is not null) target.AddRange({component.Name});");
        }
    }

    static void WriteStoreVisitor(Source source, ImmutableArray<MarkedType> components)
    {
        using var type = source.Block($"public sealed class StoreVisitor : {Visitor}");
        source.Line($"public required {Container} Storage;");
        // Lists are created on first use, so null means that nothing was stored.
        source.Line("public override void VisitFallback(ComponentPrototype prototype) => (Storage.BuiltIn ??= new(1)).Add(prototype);");
        foreach (var component in components)
        {
            // An override must repeat the accessibility of the method that it overrides, so both
            // take it from the component.
            source.Line($"{component.Access} override void Visit({PrototypeOf(component)} prototype) =>");
            source.Line($"    (Storage.{component.Name} ??= new(1)).Add(prototype);");
        }
    }

    static string PrototypeOf(MarkedType component) => $"{component.FullName}_Prototype";
}
