namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>Makes, reads and compares variables of whichever kind.</summary>
static class DynamicVarKinds
{
    public const string ObjectKind = "o";

    /// <summary>Null for a type that no variable can hold.</summary>
    public static IDynamicVar? Create<T>(string id, T value) => value switch
    {
        float number => new DynamicVarFloat(id, number),
        int number => new DynamicVarInt(id, number),
        _ when typeof(T) == typeof(string) => new DynamicVarString(id, value as string ?? ""),
        bool flag => new DynamicVarBool(id, flag),
        null or SceneObject => new DynamicVarObject(id, value as SceneObject),
        _ => null,
    };

    /// <summary>Null for an unknown kind, or a text that is no value of it.</summary>
    public static IDynamicVar? Parse(char kind, string id, string text)
    {
        try
        {
            return kind switch
            {
                'b' => new DynamicVarBool(id, text),
                'f' => new DynamicVarFloat(id, text),
                'i' => new DynamicVarInt(id, text),
                's' => new DynamicVarString(id, text),
                _ => null,
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return null;
        }
    }

    public static float? AsNumber(IDynamicVar? variable) => variable switch
    {
        DynamicVarFloat number => number.Value,
        DynamicVarInt number => number.Value,
        _ => null,
    };

    /// <summary>A counterpart that is missing, or of another kind, reads as the kind's default.</summary>
    public static bool Matches(IDynamicVar variable, IDynamicVar? counterpart) => counterpart?.TypeIdentifier == variable.TypeIdentifier
        ? Equals(variable.BoxedValue, counterpart.BoxedValue)
        : variable.BoxedValue is null or 0 or 0f or false;
}
