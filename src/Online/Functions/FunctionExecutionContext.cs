/*
 * Pairs a function's name with its typed argument; both are required, so an object initializer
 * that omits either does not compile.
 */
namespace Ringfall.Online.Functions;

/// <summary>The envelope around a function's argument.</summary>
public class FunctionExecutionContext<T>
{
    public object? CallerEntityProfile { get; init; }
    public TitleAuthenticationContext? TitleAuthenticationContext { get; init; }
    public bool? GeneratePlayStreamEvent { get; init; } = false;
    public required T FunctionArgument { get; init; }
    public required string FunctionName { get; init; }
}
