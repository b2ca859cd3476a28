/*
 * Writes classes whose fields mirror a record's public ones, with a Materialize method that builds
 * the record from them. Declaration chooses a field's authored type and Assignment the conversion
 * back, so both have to sort types into the same cases in the same order, or the generated code
 * will not fit together. Components also get their type id and AddToEntity, while nested records
 * get just the fields and Materialize.
 */
using Microsoft.CodeAnalysis;

namespace Ringfall.Rollback.Generators;

/// <summary>Writes a component's authored form: the same fields, with map references for entities and arrays for collections.</summary>
static class PrototypeWriter
{
    const string Context = "in MaterializationContext context";

    /// <summary>A nested record needs a prototype of its own only when it holds an entity.</summary>
    public static bool RefersToEntities(ITypeSymbol type) =>
        type.HasAttribute("SerializedAttribute") && type.InstanceFields().Any(field => field.Type.IsEntityHandle());

    public static void Write(Source source, MarkedType component, int typeId)
    {
        using var type = source.Block($"{component.Access} sealed partial class {component.Name}_Prototype : ComponentPrototype");
        WriteMembers(source, component);
        source.Line($"public override int TypeId => {typeId};");
        // The generated condition stops at a missing entity and returns false before Materialize
        // runs, so no collections are allocated for it.
        source.Line($"public override bool AddToEntity(FrameBase frame, EntityHandle entity, {Context}) =>");
        source.Line("    frame.Exists(entity) && frame.Set(entity, Materialize(context));");
    }

    public static void WriteNested(Source source, MarkedType record)
    {
        using var type = source.Block($"{record.Access} sealed class {record.Name}_Prototype");
        WriteMembers(source, record);
    }

    static void WriteMembers(Source source, MarkedType record)
    {
        // Fields that are not public cannot be authored; in the made record they keep the value
        // that its constructor gives them.
        var fields = record.Fields.Where(field => field.DeclaredAccessibility == Accessibility.Public).ToList();
        foreach (var field in fields)
            source.Line($"public {Declaration(record, field)};");

        using var method = source.Block($"public {record.FullName} Materialize({Context})");
        source.Line($"var made = new {record.FullName}();");
        foreach (var field in fields)
            source.Line($"{Assignment(field)};");

        source.Line("return made;");
    }

    static string Declaration(MarkedType record, IFieldSymbol field)
    {
        // Inline arrays have a fixed length, so the authored array is created at that length: a
        // field Slots of four entity handles becomes MapEntityIndex[] Slots = new
        // MapEntityIndex[4].
        if (field.Type.InlineElement() is { } element)
            return $"{Authored(element)}[] {field.Name} = new {Authored(element)}[{field.Type.InlineLength()}]";

        // The cases run from special to general, as the last one takes whatever is left. It reads
        // the field's default from a new record, so an initial value set in the struct also
        // becomes the prototype's.
        return field.Type switch
        {
            INamedTypeSymbol { Name: "FrameList" } list => $"{Authored(list.TypeArguments[0])}[] {field.Name} = []",
            INamedTypeSymbol { Name: "FrameDictionary" } dictionary => $"{FieldPrototypeWriter.EntryOf(dictionary)}[] {field.Name} = []",
            var type when RefersToEntities(type) => $"{type.Spelled()}_Prototype {field.Name} = new()",
            var type when type.IsEntityHandle() => $"MapEntityIndex {field.Name}",
            var type => $"{FieldPrototypeWriter.Authored(type)} {field.Name} = new {record.FullName}().{field.Name}",
        };
    }

    /// <summary>
    /// An inline array is part of the record already, so it is filled in place, while the
    /// collections have to be allocated through the context and then assigned.
    /// </summary>
    static string Assignment(IFieldSymbol field) => field.Type switch
    {
        var type when type.InlineElement() is not null => $"context.Fill(made.{field.Name}, {field.Name})",
        { Name: "FrameList" or "FrameDictionary" } => $"made.{field.Name} = context.Allocate({field.Name})",
        var type when RefersToEntities(type) => $"made.{field.Name} = {field.Name}.Materialize(context)",
        var type when type.IsEntityHandle() => $"made.{field.Name} = context.Resolve({field.Name})",
        _ => $"made.{field.Name} = {field.Name}",
    };

    /// <summary>
    /// Unlike the method of the same name in FieldPrototypeWriter, this leaves enums plain, as
    /// elements of arrays and lists are authored without the wrapper.
    /// </summary>
    static string Authored(ITypeSymbol element) => element.IsEntityHandle() ? "MapEntityIndex" : element.Spelled();
}
