using Microsoft.CodeAnalysis;

namespace Ringfall.Rollback.Generators;

/// <summary>Questions that the writers ask about types.</summary>
static class Symbols
{
    static readonly SymbolDisplayFormat WithNullability = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>The name to write. A typed asset reference has no symbol yet, so it keeps the bare name that it was given.</summary>
    public static string Spelled(this ITypeSymbol type) => type.ToDisplayString(WithNullability);

    public static IEnumerable<IFieldSymbol> InstanceFields(this ITypeSymbol type) =>
        type.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic);

    public static string Access(this ISymbol symbol) => symbol.DeclaredAccessibility == Accessibility.Public ? "public" : "internal";

    public static bool HasAttribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == name);

    /// <summary>Null unless the type is an inline array.</summary>
    public static ITypeSymbol? InlineElement(this ITypeSymbol type)
    {
        if (!type.HasAttribute("InlineArrayAttribute"))
            return null;

        // The framework's own inline arrays hide their field.
        return type is INamedTypeSymbol { TypeArguments.Length: 1 } generic ? generic.TypeArguments[0] : type.InstanceFields().First().Type;
    }

    public static int InlineLength(this ITypeSymbol type) => Convert.ToInt32(
        type.GetAttributes().First(attribute => attribute.AttributeClass?.Name == "InlineArrayAttribute").ConstructorArguments[0].Value);

    public static bool IsEntityHandle(this ITypeSymbol type) => type.Name == "EntityHandle";
}
