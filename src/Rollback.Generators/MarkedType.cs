/*
 * Wraps a symbol found by the attribute search and answers the writers' questions about its names,
 * fields and attribute arguments.
 */
using Microsoft.CodeAnalysis;

namespace Ringfall.Rollback.Generators;

/// <summary>A type that carries one of the platform's attributes.</summary>
sealed class MarkedType(GeneratorAttributeSyntaxContext found)
{
    readonly AttributeData attribute = found.Attributes[0];

    public INamedTypeSymbol Symbol { get; } = (INamedTypeSymbol)found.TargetSymbol;

    public string Name => Symbol.Name;

    public string FullName => Symbol.Spelled();

    public string Namespace => Symbol.ContainingNamespace.ToDisplayString();

    public string Access => Symbol.Access();

    /// <summary>In declaration order.</summary>
    public IEnumerable<IFieldSymbol> Fields => Symbol.InstanceFields();

    /// <summary>
    /// An enum argument arrives as its underlying number, so ids and enums are read alike. A
    /// position past the constructor's arguments throws.
    /// </summary>
    public int Argument(int position) => Convert.ToInt32(attribute.ConstructorArguments[position].Value);

    public bool HasFlag(string name) => attribute.NamedArguments.Any(argument => argument.Key == name && argument.Value.Value is true);

    public bool Declares(string member) => !Symbol.GetMembers(member).IsEmpty;

    /// <summary>
    /// The dot added to both sides lets a namespace count as within itself, yet keeps
    /// Game.ArenaTools out of Game.Arena.
    /// </summary>
    public bool IsWithin(string outerNamespace) => $"{Namespace}.".StartsWith($"{outerNamespace}.", StringComparison.Ordinal);
}
