/*
 * Puts a byte for the kind ahead of each value, so that the reader can restore its exact type
 * without knowing it beforehand. Property tables build on this as a counted list of pairs, each a
 * key followed by a value. The writing and reading halves must mirror each other, kind by kind and
 * field by field.
 */
using System.Numerics;

namespace Ringfall.Online.Rooms.Wire;

/// <summary>Carries property values and event payloads with their exact types.</summary>
public static class ValueCodec
{
    /// <summary>
    /// The position of each name is its number on the wire, so reordering or inserting one changes
    /// the format for both ends.
    /// </summary>
    enum Kind : byte { None, Bool, Byte, Int, Text, Texts, Ints, Vector2, Vector3, Custom }

    /// <summary>
    /// An int 5 is written as 3, 5 and a byte 5 as 2, 5, so the two stay distinct. A null takes
    /// just the byte 0.
    /// </summary>
    public static PacketWriter Value(this PacketWriter writer, object? value) => value switch
    {
        null => writer.Begin(Kind.None),
        bool flag => writer.Begin(Kind.Bool).Bool(flag),
        byte small => writer.Begin(Kind.Byte).Byte(small),
        int number => writer.Begin(Kind.Int).Int(number),
        string text => writer.Begin(Kind.Text).Text(text),
        string[] texts => writer.Begin(Kind.Texts).Texts(texts),
        int[] numbers => writer.Begin(Kind.Ints).List(numbers, number => writer.Int(number)),
        Vector2 v => writer.Begin(Kind.Vector2).Float(v.X).Float(v.Y),
        Vector3 v => writer.Begin(Kind.Vector3).Float(v.X).Float(v.Y).Float(v.Z),
        CustomValue custom => writer.Begin(Kind.Custom).Byte(custom.TypeCode).Bytes(custom.Bytes),
        _ => throw new ArgumentException($"The room service does not carry values of type {value.GetType().Name}.", nameof(value)),
    };

    /// <summary>
    /// Casting an unknown byte to Kind does not fail, so the last arm has to catch it. Arguments
    /// are evaluated left to right, which keeps X, Y and Z in the order written.
    /// </summary>
    public static object? Value(this PacketReader reader) => (Kind)reader.Byte() switch
    {
        Kind.None => null,
        Kind.Bool => reader.Bool(),
        Kind.Byte => reader.Byte(),
        Kind.Int => reader.Int(),
        Kind.Text => reader.Text(),
        Kind.Texts => reader.Texts(),
        Kind.Ints => reader.List(reader.Int),
        Kind.Vector2 => new Vector2(reader.Float(), reader.Float()),
        Kind.Vector3 => new Vector3(reader.Float(), reader.Float(), reader.Float()),
        Kind.Custom => new CustomValue(reader.Byte(), reader.Bytes().ToArray()),
        var kind => throw new InvalidDataException($"Unknown kind of value {kind}."),
    };

    /// <summary>
    /// A key whose value is null is still sent, with Kind.None as its value. An empty table is the
    /// single byte 0.
    /// </summary>
    public static PacketWriter Properties(this PacketWriter writer, PropertyTable properties) =>
        writer.List(properties, property => writer.Text(property.Key).Value(property.Value));

    public static PropertyTable Properties(this PacketReader reader)
    {
        var properties = new PropertyTable();
        foreach (var (key, value) in reader.List(() => (reader.Text(), reader.Value())))
            properties[key] = value;

        return properties;
    }

    static PacketWriter Begin(this PacketWriter writer, Kind kind) => writer.Byte((byte)kind);
}
