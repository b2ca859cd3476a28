/*
 * Writes the small helper types that prototypes use for their fields: a wrapper struct for each
 * enum and an entry class for each kind of FrameDictionary. Both are picked out of the field types
 * passed in, along with the enums that serve as a dictionary's key or value. Authored and EntryOf
 * build the names, and PrototypeWriter calls them too, which keeps a field's type and its
 * declaration in step.
 */
using Microsoft.CodeAnalysis;

namespace Ringfall.Rollback.Generators;

/// <summary>Writes the authored forms of the enumerations and the dictionary entries that components hold.</summary>
static class FieldPrototypeWriter
{
    public static void Write(Source source, IEnumerable<ITypeSymbol> fieldTypes)
    {
        var types = fieldTypes.OfType<INamedTypeSymbol>().ToList();
        var dictionaries = types.Where(type => type.Name == "FrameDictionary").ToList();
        // Only dictionaries are searched for enums inside them. An enum inside a FrameList gets no
        // wrapper from that use, and PrototypeWriter accordingly names such elements by their
        // plain type.
        var enumerations = types.Concat(dictionaries.SelectMany(dictionary => dictionary.TypeArguments)).Where(IsEnum);

        // Grouping by the generated name keeps a type that several fields share from being
        // declared twice.
        foreach (var same in enumerations.GroupBy(Authored))
            WriteEnum(source, same.First());

        foreach (var same in dictionaries.GroupBy(EntryOf))
            WriteEntry(source, same.First());
    }

    public static string Authored(ITypeSymbol type) => IsEnum(type) ? $"{type.Spelled()}_Prototype" : type.Spelled();

    /// <summary>
    /// The symbols' own names are used, not the C# keywords: a dictionary from int to long gives
    /// DictionaryEntry_Int32_Int64_Prototype.
    /// </summary>
    public static string EntryOf(INamedTypeSymbol dictionary) =>
        $"DictionaryEntry_{dictionary.TypeArguments[0].Name}_{dictionary.TypeArguments[1].Name}_Prototype";

    static bool IsEnum(ITypeSymbol type) => type.TypeKind == TypeKind.Enum;

    static void WriteEnum(Source source, ITypeSymbol enumeration)
    {
        var (plain, wrapper) = (enumeration.Spelled(), $"{enumeration.Name}_Prototype");
        // Authored only adds a suffix to the enum's spelling, so the wrapper has to stand in the
        // enum's own namespace to be found.
        using var space = source.Block($"namespace {enumeration.ContainingNamespace.ToDisplayString()}");
        using var type = source.Block($"{enumeration.Access()} readonly struct {wrapper}({plain} value) : IEnumPrototype<{plain}>");
        source.Line("public readonly int Value = (int)value;");
        source.Line($"public static implicit operator {plain}({wrapper} authored) => ({plain})authored.Value;");
        source.Line($"public static implicit operator {wrapper}({plain} value) => new(value);");
    }

    static void WriteEntry(Source source, INamedTypeSymbol dictionary)
    {
        var (key, value) = (dictionary.TypeArguments[0], dictionary.TypeArguments[1]);
        var pair = $"{key.Spelled()}, {value.Spelled()}";
        using var space = source.Block("namespace Ringfall.Rollback.Assets.Prototypes");
        using var type = source.Block($"public sealed class {EntryOf(dictionary)} : IEntryPrototype<{pair}>");
        source.Line($"public {Authored(key)} Key;");
        source.Line($"public {Authored(value)} Value;");
        // An enum's Key or Value is held as its wrapper, and the wrapper's implicit conversion
        // turns it back into the enum in this tuple.
        source.Line($"public ({key.Spelled()} Key, {value.Spelled()} Value) Materialize() => (Key, Value);");
    }
}
