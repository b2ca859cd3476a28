/*
 * Real-number variable of kind f; parsing and printing share the invariant culture, so 1.5 keeps
 * its point whatever the user's locale.
 */
using System.Globalization;

namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A named real number.</summary>
public sealed class DynamicVarFloat(string id = "", float value = default) : DynamicVar<float>(id, value)
{
    public DynamicVarFloat(string id, string value) : this(id, float.Parse(value, CultureInfo.InvariantCulture))
    {
    }

    public override string TypeIdentifier => "f";

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
