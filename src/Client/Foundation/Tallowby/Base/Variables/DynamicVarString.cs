/*
 * Text variable of kind s that may hold null, though its text form is never null.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A named text.</summary>
public sealed class DynamicVarString(string id = "", string? value = default) : DynamicVar<string?>(id, value)
{
    public override string TypeIdentifier => "s";

    public override string ToString() => Value ?? "";
}
