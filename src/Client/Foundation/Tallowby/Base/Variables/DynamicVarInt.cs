/*
 * Whole-number variable of kind i, read and printed in the invariant culture; malformed text
 * throws a FormatException, and too large a number an OverflowException.
 */
using System.Globalization;

namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A named whole number.</summary>
public sealed class DynamicVarInt(string id = "", int value = default) : DynamicVar<int>(id, value)
{
    public DynamicVarInt(string id, string value) : this(id, int.Parse(value, CultureInfo.InvariantCulture))
    {
    }

    public override string TypeIdentifier => "i";

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
