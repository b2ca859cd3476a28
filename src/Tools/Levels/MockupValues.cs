/*
 * Holds the serializer options for one mockup file, along with the table of node ids that its Node
 * converter uses. For reading, Identify has to fill the table before any component field is
 * deserialized. For writing, the converter gives a node its id at the first reference, and IdOf
 * tells it afterwards. An instance therefore serves one file, in one direction. Bad input throws
 * JsonException, which MockupFile.Read reports with the path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ringfall.Content.Developer;

namespace Ringfall.Tools.Levels;

/// <summary>How one mockup file writes its values: vectors as arrays, colours in hex, nodes by id, and assets by name.</summary>
sealed class MockupValues
{
    /// <summary>
    /// Rounded keeps thousandths: 89.99999 becomes 90, and -0.0002 becomes plain 0.
    /// </summary>
    const float StepsPerUnit = 1000;

    readonly Dictionary<string, Node> nodes = [];

    /// <summary>
    /// Comments and trailing commas are accepted in a file but do not survive a save. A repeated
    /// property is an error, where otherwise the last would win silently.
    /// </summary>
    public MockupValues() => Options = new JsonSerializerOptions
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Converters =
        {
            new JsonStringEnumConverter(),
            new WrittenAs<Vector3, float[]>(ReadVector, vector => [vector.X, vector.Y, vector.Z]),
            new WrittenAs<Color, string>(ReadColor, WriteColor),
            new WrittenAs<Node, string>(id => Named(nodes, id, "node with the id"), node => IdOf(node) ?? NewId(node)),
            new WrittenAs<Mesh, string>(name => Named(MockupKit.Meshes, name, "mesh"), NameOf),
            new WrittenAs<Material, string>(name => Named(MockupKit.Materials, name, "material"), material => material.Name),
            new WrittenAs<AssetRefLootConfig, string>(ReadLoot, loot => SimulationAssets.Database.FindAsset(loot)?.Name ?? ""),
        },
    };

    public JsonSerializerOptions Options { get; }

    /// <summary>Drops the noise of turning angles into rotations and back. Adding zero makes a negative zero plain.</summary>
    public static Vector3 Rounded(Vector3 vector) => Vector3.Round(vector * StepsPerUnit) / StepsPerUnit + Vector3.Zero;

    public void Identify(Node node, string? id)
    {
        if (id is not null && !nodes.TryAdd(id, node))
            throw new JsonException($"Two nodes have the id {id}.");
    }

    /// <summary>None for a node that nothing refers to.</summary>
    public string? IdOf(Node node) => nodes.FirstOrDefault(known => known.Value == node).Key;

    static T Named<T>(IReadOnlyDictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found)
            ? found
            : throw new JsonException($"There is no {kind} {name}. There are: {string.Join(", ", known.Keys)}.");

    /// <summary>
    /// Only the kit's meshes have names; for another, First throws InvalidOperationException and
    /// the level is not written.
    /// </summary>
    static string NameOf(Mesh mesh) => MockupKit.Meshes.First(known => known.Value == mesh).Key;

    static Vector3 ReadVector(float[] numbers) =>
        numbers is [var x, var y, var z] ? new(x, y, z) : throw new JsonException("A vector has three numbers.");

    static Color ReadColor(string text) =>
        Color.TryParse(text, out var color) ? color : throw new JsonException($"{text} is no colour such as #FF3D9A.");

    static string WriteColor(Color color)
    {
        Color32 bytes = color;
        // Alpha is written even when opaque, so #FF3D9A comes back as #FF3D9AFF.
        return "#" + Convert.ToHexString([bytes.R, bytes.G, bytes.B, bytes.A]);
    }

    /// <summary>
    /// Looked up while reading, so a misspelt table fails with its name and not later in play.
    /// </summary>
    static AssetRefLootConfig ReadLoot(string name) => SimulationAssets.Database.FindAsset(AssetRefLootConfig.Named(name)) is null
        ? throw new JsonException($"There is no loot table {name}.")
        : AssetRefLootConfig.Named(name);

    string NewId(Node node)
    {
        var id = node.Name;
        // TryAdd both tests and claims the id. Three referenced nodes named Crate become "Crate",
        // "Crate 2" and "Crate 3", in the order in which they are first referred to.
        for (var number = 2; !nodes.TryAdd(id, node); number++)
            id = $"{node.Name} {number}";

        return id;
    }

    /// <summary>
    /// Writes a T as a simpler TWritten through the same options. The two types must differ, or the
    /// converter would call itself without end.
    /// </summary>
    sealed class WrittenAs<T, TWritten>(Func<TWritten, T> read, Func<T, TWritten> write) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            read(JsonSerializer.Deserialize<TWritten>(ref reader, options) ?? throw new JsonException("A value is missing."));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, write(value), options);
    }
}
