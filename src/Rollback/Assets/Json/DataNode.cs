/*
 * Parses JSON into a tree of nodes that each keep their file and line, so that later steps can
 * report problems where they were written. Parse goes through the tokens once by recursion: Read
 * makes a node from the current token, and ReadMembers and ReadItems call it for their contents.
 * The As methods unwrap a value or throw with the node's place.
 */
using System.Text.Json;

namespace Ringfall.Rollback.Assets.Json;

/// <summary>A JSON value that remembers where it was written.</summary>
/// <param name="Value">Null, a bool, a decimal, a string, a list of nodes or <see cref="DataMembers"/>.</param>
sealed record DataNode(DataPlace Place, object? Value)
{
    static readonly JsonReaderOptions Relaxed = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static DataNode Parse(string file, ReadOnlySpan<byte> json)
    {
        // Utf8JsonReader refuses a byte order mark. Cutting it off leaves the line count right, as
        // it holds no line break.
        if (json.StartsWith("\uFEFF"u8))
            json = json[3..];

        var reader = new Utf8JsonReader(json, Relaxed);
        try
        {
            reader.Read();
            var root = Read(ref reader, file, json);
            // Reads past the root, so that anything but a comment after it throws.
            reader.Read();
            return root;
        }
        catch (Exception malformed) when (malformed is JsonException or FormatException or InvalidOperationException)
        {
            // LineNumber counts from 0. Where there is none, the reader's current token gives the
            // line.
            var line = (malformed as JsonException)?.LineNumber + 1;
            var place = line is null ? PlaceOf(reader, file, json) : new DataPlace(file, (int)line);
            // Cuts off the position that the message itself ends in, as the place already gives
            // it.
            throw new DataException(place, malformed.Message.Split(" LineNumber:")[0]);
        }
    }

    public DataException Error(string problem) => new(Place, problem);

    /// <summary>The value, which must be a <typeparamref name="T"/>; <paramref name="expected"/> says so in the error.</summary>
    public T As<T>(string expected) => Value is T value ? value : throw Error($"expected {expected}");

    public DataMembers AsObject() => As<DataMembers>("an object");

    public List<DataNode> AsList() => As<List<DataNode>>("a list");

    public string AsName() => As<string>("a name");

    /// <summary>
    /// PlaceOf must be evaluated first: reading an object or a list moves the reader on to its
    /// closing bracket.
    /// </summary>
    static DataNode Read(ref Utf8JsonReader reader, string file, ReadOnlySpan<byte> json) => new(
        PlaceOf(reader, file, json),
        reader.TokenType switch
        {
            JsonTokenType.StartObject => ReadMembers(ref reader, file, json),
            JsonTokenType.StartArray => ReadItems(ref reader, file, json),
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number => reader.GetDecimal(),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            _ => null,
        });

    /// <summary>
    /// Starts on the opening brace and ends on the closing one. The reader is a struct, so it goes
    /// by ref; a copy would lose the progress.
    /// </summary>
    static DataMembers ReadMembers(ref Utf8JsonReader reader, string file, ReadOnlySpan<byte> json)
    {
        DataMembers members = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString() ?? "";
            reader.Read();
            var value = Read(ref reader, file, json);
            if (!members.TryAdd(name, value))
                throw value.Error($"\"{name}\" is given twice");
        }

        return members;
    }

    static List<DataNode> ReadItems(ref Utf8JsonReader reader, string file, ReadOnlySpan<byte> json)
    {
        List<DataNode> items = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(Read(ref reader, file, json));

        return items;
    }

    static DataPlace PlaceOf(in Utf8JsonReader reader, string file, ReadOnlySpan<byte> json) =>
        new(file, json[..(int)reader.TokenStartIndex].Count((byte)'\n') + 1);
}
