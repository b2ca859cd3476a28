/*
 * Generates Serialize and GetHashCode from a struct's fields. Write does this for serialized
 * records and adds a nested prototype to those that hold an entity; ComponentWriter shares
 * WriteMembers, and EventWriter shares WriteHash. Serialization follows declaration order while a
 * record's hash follows name order, so moving a field changes the stream's layout but not the
 * hash.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Ringfall.Rollback.Generators;

/// <summary>Writes the serializer and the hash chain of a record.</summary>
static class RecordWriter
{
    public static void Write(Source source, ImmutableArray<MarkedType> records)
    {
        foreach (var record in records)
        {
            using var space = source.NamespaceOf(record);
            using (source.Block($"partial struct {record.Name} : ISerializable"))
                WriteMembers(source, record);

            if (PrototypeWriter.RefersToEntities(record.Symbol))
                PrototypeWriter.WriteNested(source, record);
        }
    }

    public static void WriteMembers(Source source, MarkedType record)
    {
        using (source.Block("public void Serialize(BitStream stream)"))
        {
            foreach (var field in record.Fields)
                WriteTransfer(source, field.Type, field.Name);
        }

        // The attribute's first argument is the seed. Ordinal comparison keeps the order, and with
        // it the hash, from depending on the culture of the machine that builds.
        WriteHash(source, record.Argument(0), record.Fields.OrderBy(field => field.Name, StringComparer.Ordinal));
    }

    /// <summary>
    /// Each field multiplies the running hash by 31 and adds its own: seed 17 with int fields of 2
    /// and 3 gives 529, then 16402.
    /// </summary>
    public static void WriteHash(Source source, int seed, IEnumerable<IFieldSymbol> fields)
    {
        using var method = source.Block("public override int GetHashCode()");
        source.Line($"var hash = {seed};");
        foreach (var field in fields)
        {
            if (field.Type.InlineElement() is { } element)
            {
                // An inline array's elements form a chain of their own from 0, folded in as one
                // value: 1 and 2 give 33. The field's name in the local keeps two arrays from
                // clashing.
                var chain = $"hashOf{field.Name}";
                source.Line($"var {chain} = 0;");
                source.Line($"foreach (var item in {field.Name}) {chain} = {chain} * 31 + {HashOf(element, "item")};");
                source.Line($"hash = hash * 31 + {chain};");
            }
            else
            {
                source.Line($"hash = hash * 31 + {HashOf(field.Type, field.Name)};");
            }
        }

        source.Line("return hash;");
    }

    /// <summary>
    /// Enums are tested before the last branch because they have no special type and would
    /// otherwise get a call to a Serialize method they lack.
    /// </summary>
    static void WriteTransfer(Source source, ITypeSymbol type, string value)
    {
        if (type.InlineElement() is { } element)
        {
            // The loop variable is a ref, so the stream works on the element itself and not on a
            // copy.
            using var loop = source.Block($"foreach (ref var item in {value})");
            WriteTransfer(source, element, "item");
        }
        else if (type.TypeKind == TypeKind.Enum)
            source.Line($"stream.SerializeEnum(ref {value});");
        else if (type.SpecialType != SpecialType.None || IsMaths(type))
            source.Line($"stream.Serialize(ref {value});");
        else
            source.Line($"{value}.Serialize(stream);");
    }

    static bool IsMaths(ITypeSymbol type) => type.ContainingNamespace?.ToDisplayString() == Known.MathsNamespace;

    /// <summary>
    /// Strings cannot use their own GetHashCode, which .NET seeds anew for each process, so equal
    /// states would hash differently on two machines.
    /// </summary>
    static string HashOf(ITypeSymbol type, string value) => type switch
    {
        { TypeKind: TypeKind.Enum } => $"(int){value}",
        { SpecialType: SpecialType.System_String } => $"StableHash.Of({value})",
        _ => $"{value}.GetHashCode()",
    };
}
