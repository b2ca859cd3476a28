/*
 * Flag variable of kind b; its text constructor ignores case and throws a FormatException for text
 * other than true or false.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A named flag.</summary>
public sealed class DynamicVarBool(string id = "", bool value = default) : DynamicVar<bool>(id, value)
{
    public DynamicVarBool(string id, string value) : this(id, bool.Parse(value))
    {
    }

    public override string TypeIdentifier => "b";

    public override string ToString() => Value.ToString();
}
