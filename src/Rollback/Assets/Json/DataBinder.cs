/*
 * Binds parsed JSON nodes to .NET types by reflection. Bind takes one value, and Convert picks the
 * conversion by the target type; lists, objects and authored forms come back to Bind for their
 * parts, which handles nesting. Fill sets the public fields of an object that exists already.
 * Asset names become ids through the resolve callback.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Ringfall.Rollback.Assets.Json;

/// <summary>Turns JSON values into objects, public field by public field. A name that is no field is an error, not ignored.</summary>
/// <param name="resolve">Gives the id of the asset that a name refers to, which must be of the given class.</param>
sealed class DataBinder(IReadOnlyDictionary<Type, AuthoredForm> forms, Func<DataNode, Type, AssetId> resolve)
{
    /// <summary>
    /// Marks a text as the raw value of a Fixed: "raw 5" gives FromRaw(5), while the number 5 gives
    /// Of(5).
    /// </summary>
    const string RawPrefix = "raw ";

    public object Bind(DataNode node, Type type)
    {
        // Some conversions throw without knowing the place, so it is added here. The innermost
        // Bind does it, and its DataException passes through the outer ones unchanged.
        try
        {
            return Convert(node, type);
        }
        catch (FormatException bad)
        {
            throw node.Error(bad.Message);
        }
        catch (OverflowException)
        {
            throw node.Error($"{node.Value} is out of range");
        }
    }

    /// <summary>
    /// A struct arrives boxed and is changed inside its box, so callers must use the returned
    /// object. Fields without a member keep the values that they had.
    /// </summary>
    public object Fill(object target, DataMembers members)
    {
        var type = target.GetType();
        foreach (var (name, node) in members)
        {
            var field = type.GetField(name, BindingFlags.Instance | BindingFlags.Public) ?? throw UnknownField(node, type, name);
            field.SetValue(target, Bind(node, Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType));
        }

        return target;
    }

    public static object New(Type type, params object[] arguments) =>
        Activator.CreateInstance(type, arguments) ?? throw new NotSupportedException($"{type.Name} cannot be created.");

    /// <summary>
    /// The first match wins, so the order counts: forms come first and can replace any conversion
    /// below, and bool stands before IsPrimitive, which covers it too. What matches nothing is
    /// created without arguments and filled as an object.
    /// </summary>
    object Convert(DataNode node, Type type) => type switch
    {
        _ when forms.TryGetValue(type, out var form) => form.Convert(Bind(node, form.Type)),
        _ when type == typeof(Fixed) => ToFixed(node),
        _ when type == typeof(string) => node.As<string>("a text"),
        _ when type == typeof(bool) => node.As<bool>("true or false"),
        _ when type == typeof(AssetId) => ToId(node, typeof(Asset)),
        _ when ArgumentOf(typeof(IAssetRef<>), type) is { } assetClass => New(type, ToId(node, assetClass)),
        _ when ArgumentOf(typeof(IEnumPrototype<>), type) is { } enumeration => New(type, ToEnum(node, enumeration)),
        { IsEnum: true } => ToEnum(node, type),
        { IsPrimitive: true } => ToInteger(node, type),
        { IsArray: true } when type.GetElementType() is { } element => ToArray(node, element),
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) =>
            New(type, ToArray(node, type.GenericTypeArguments[0])),
        _ => Fill(New(type), node.AsObject()),
    };

    /// <summary>
    /// A null gives the default id, which names no asset, and does not reach resolve.
    /// </summary>
    AssetId ToId(DataNode node, Type assetClass) => node.Value is null ? default : resolve(node, assetClass);

    /// <summary>
    /// Returned as IList so that New passes it on as one argument; an object[] would be spread over
    /// the parameters.
    /// </summary>
    IList ToArray(DataNode node, Type element)
    {
        var items = node.AsList();
        IList array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array[i] = Bind(items[i], element);

        return array;
    }

    static Fixed ToFixed(DataNode node) => node.Value is string text && text.StartsWith(RawPrefix, StringComparison.Ordinal)
        ? Fixed.FromRaw(long.Parse(text[RawPrefix.Length..], CultureInfo.InvariantCulture))
        : Fixed.Of(node.As<decimal>("a number"));

    /// <summary>
    /// 3.0 counts as whole, while 300 for a byte overflows in ChangeType and is reported by Bind as
    /// out of range.
    /// </summary>
    static object ToInteger(DataNode node, Type type) => node.Value is decimal number && decimal.IsInteger(number)
        ? System.Convert.ChangeType(number, type, CultureInfo.InvariantCulture)
        : throw node.Error("expected a whole number");

    /// <summary>
    /// Only exact names pass: case counts, and numbers are refused.
    /// </summary>
    static object ToEnum(DataNode node, Type type) => node.Value is string name && Enum.IsDefined(type, name)
        ? Enum.Parse(type, name)
        : throw node.Error($"expected one of {string.Join(", ", Enum.GetNames(type))}");

    static Type? ArgumentOf(Type genericInterface, Type type) => type.GetInterface(genericInterface.Name)?.GenericTypeArguments[0];

    static DataException UnknownField(DataNode node, Type type, string name)
    {
        // Looks again without regard to case, only to suggest a name: "speed" finds Speed.
        var likeness = type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);
        return node.Error($"{type.Name} has no field \"{name}\"{(likeness is null ? "" : $"; did you mean \"{likeness.Name}\"?")}");
    }
}
