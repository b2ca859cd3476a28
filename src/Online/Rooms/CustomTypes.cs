using System.Collections.Concurrent;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>The game's own types that can be the payload of a room event.</summary>
public static class CustomTypes
{
    static readonly ConcurrentDictionary<byte, Registration> Registered = [];

    /// <summary>The first registration of a code stands. <paramref name="deserialize"/> answers null to malformed bytes.</summary>
    public static void Register<T>(byte typeCode, Func<T, byte[]> serialize, Func<byte[], T?> deserialize)
        where T : class =>
        Registered.TryAdd(typeCode, new Registration(typeof(T), value => serialize((T)value), deserialize));

    internal static object? Pack(object? value)
    {
        foreach (var (typeCode, registration) in Registered)
        {
            if (value?.GetType() == registration.Type)
                return new CustomValue(typeCode, registration.Serialize(value));
        }

        return value;
    }

    internal static object? Unpack(object? value) =>
        value is CustomValue custom ? Registered.GetValueOrDefault(custom.TypeCode)?.Deserialize(custom.Bytes) : value;

    sealed record Registration(Type Type, Func<object, byte[]> Serialize, Func<byte[], object?> Deserialize);
}
