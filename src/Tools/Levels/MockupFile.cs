/*
 * Converts between a JSON file and a detached tree of nodes, with Entry as the form in between.
 * Read builds all nodes, registers their ids, and only then creates components, whose fields may
 * name any node. Write walks the tree the other way: describing the components hands out ids to
 * the nodes they refer to, and these are put on the entries afterwards. Both use one MockupValues
 * per call, which holds the converters and the ids of that file.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Ringfall.Client.Match.World.Occluders;
using Ringfall.Client.Telemetry.Tools.Mockups;

namespace Ringfall.Tools.Levels;

/// <summary>Reads and writes a mockup level: a tree of nodes in JSON, with their meshes and their components' public fields.</summary>
/// <remarks>A tree that was read is detached, so none of its hooks runs, and it can be edited and written back as it is.</remarks>
public static partial class MockupFile
{
    /// <summary>
    /// The final dot limits the match to namespaces below this one.
    /// </summary>
    const string ToolsNamespace = "Ringfall.Client.Telemetry.Tools.";

    /// <summary>
    /// The component types that a file may name, by their simple names; two types of one name would
    /// make ToDictionary throw. Types with required members are left out because Create calls a
    /// bare constructor and sets none. FadeObj is added by hand.
    /// </summary>
    static readonly Dictionary<string, Type> ComponentTypes = typeof(MockupTool).Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && $"{type.Namespace}".StartsWith(ToolsNamespace))
        .Where(type => !type.IsDefined(typeof(System.Runtime.CompilerServices.RequiredMemberAttribute)))
        .Append(typeof(FadeObj))
        .ToDictionary(type => type.Name);

    /// <summary>An array of numbers, as the indenting writer spreads it over several lines.</summary>
    [GeneratedRegex(@"\[\s+([-\d.eE]+),\s+([-\d.eE]+),\s+([-\d.eE]+)\s+\]")]
    private static partial Regex Triple { get; }

    /// <exception cref="InvalidDataException"/>
    public static Node Read(string path)
    {
        // Unknown names, duplicate ids and malformed values all surface as JsonException, and
        // leave as InvalidDataException with the path in front. A file that cannot be opened keeps
        // its own exception.
        try
        {
            var values = new MockupValues();
            var root = JsonSerializer.Deserialize<Entry>(File.ReadAllText(path), values.Options)
                ?? throw new JsonException("It holds no node.");

            // Components refer to nodes anywhere in the tree, so all nodes come first.
            List<(Node Node, Entry Entry)> built = [];
            var level = Build(root, built);
            // The converter for Node fields looks ids up in this table, so it must be full before
            // the next loop. Nodes without an id are passed over, and no field can refer to them.
            foreach (var (node, entry) in built)
                values.Identify(node, entry.Id);
            foreach (var (node, entry) in built)
                node.With((entry.Components ?? []).Select(component => ReadComponent(component.Key, component.Value, values)));

            return level;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    public static void Write(Node level, string path)
    {
        // Starts with no ids: those of the file that was read are not kept, but made again from
        // node names.
        var values = new MockupValues();
        var entries = new Dictionary<Node, Entry>();
        var root = Describe(level, entries, values);
        // Only now are all ids known, since a component late in the tree may refer to a node
        // described early. A node that nothing refers to gets null, which is left out of the file.
        foreach (var (node, entry) in entries)
            entry.Id = values.IdOf(node);

        // Through a second file, so that a full disk cannot leave half a level.
        File.WriteAllText(path + ".new", Triple.Replace(JsonSerializer.Serialize(root, values.Options), "[$1, $2, $3]") + "\n");
        File.Move(path + ".new", path, overwrite: true);
    }

    static Node Build(Entry entry, List<(Node, Entry)> built)
    {
        var node = new Node(entry.Name)
        {
            Active = !entry.Inactive,
            LocalPosition = entry.Position,
            LocalEulerAngles = entry.Rotation,
            LocalScale = entry.Scale ?? Vector3.One,
        };
        // Either one is enough to call for a renderer. Describe relies on this: it leaves out the
        // default material beside a mesh, but writes it where there is no mesh, so that the
        // renderer survives a round trip.
        if (entry.Mesh is not null || entry.Material is not null)
            node.Add(new MeshRenderer { Mesh = entry.Mesh, Material = entry.Material ?? Material.Default, Enabled = !entry.Hidden });

        built.Add((node, entry));
        return node.With((entry.Children ?? []).OfType<Entry>().Select(child => Build(child, built)));
    }

    static Component ReadComponent(string name, JsonObject? fields, MockupValues values)
    {
        var component = Create(ComponentTypes.GetValueOrDefault(name) ?? throw new JsonException($"There is no component {name}."));
        foreach (var (key, value) in fields ?? [])
        {
            var field = Array.Find(FieldsOf(component), field => field.Name == key)
                ?? throw new JsonException($"{name} has no field {key}.");
            // The field's declared type picks the converter, so a Node field holds an id and an
            // enum its name.
            field.SetValue(component, value.Deserialize(field.FieldType, values.Options) ?? field.GetValue(component));
        }

        return component;
    }

    static Entry Describe(Node node, Dictionary<Node, Entry> entries, MockupValues values)
    {
        // The renderer goes into the node's own entry, so it is kept out of the component list.
        var renderer = node.Get<MeshRenderer>();
        var components = node.Components.Where(component => component != renderer).ToList();
        // Components are keyed by type name, so a node can hold only one of each type in that
        // list; a second makes ToDictionary throw.
        return entries[node] = new Entry
        {
            Name = node.Name,
            Inactive = !node.Active,
            Position = MockupValues.Rounded(node.LocalPosition),
            Rotation = MockupValues.Rounded(node.LocalEulerAngles),
            Scale = node.LocalScale == Vector3.One ? null : node.LocalScale,
            Mesh = renderer?.Mesh,
            Material = renderer is { Mesh: not null } && renderer.Material == Material.Default ? null : renderer?.Material,
            Hidden = renderer is { Enabled: false },
            Components = components.Count == 0
                ? null
                : components.ToDictionary(each => each.GetType().Name, each => ChangedFields(each, values)),
            Children = node.Children.Count == 0 ? null : [.. node.Children.Select(child => Describe(child, entries, values))],
        };
    }

    /// <summary>
    /// Compares each field with that of a newly made component and keeps those that differ. With no
    /// difference the result is an empty object, which still records that the component is there.
    /// </summary>
    static JsonObject? ChangedFields(Component component, MockupValues values)
    {
        var (fresh, changed) = (Create(component.GetType()), new JsonObject());
        foreach (var field in FieldsOf(component))
        {
            // Serializing has a side effect: a node referred to here gets its id, which Write
            // collects later. Comparing as JSON also makes arrays equal by content and not by
            // reference.
            var value = JsonSerializer.SerializeToNode(field.GetValue(component), field.FieldType, values.Options);
            if (!JsonNode.DeepEquals(value, JsonSerializer.SerializeToNode(field.GetValue(fresh), field.FieldType, values.Options)))
                changed[field.Name] = value;
        }

        return changed;
    }

    static Component Create(Type type) => (Component)Activator.CreateInstance(type)!; // Null only for a nullable value type.

    /// <summary>
    /// Includes inherited public fields, but no properties. Reading and writing share it, so they
    /// agree on what can be stored.
    /// </summary>
    static FieldInfo[] FieldsOf(Component component) => component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A node in the file.</summary>
    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    sealed class Entry
    {
        /// <summary>
        /// Reading fails if this is missing.
        /// </summary>
        public required string Name { get; init; }

        /// <summary>What fields of components know the node by.</summary>
        public string? Id { get; set; }

        /// <summary>
        /// Default values are not written, so Inactive and Hidden name the rarer state, and a
        /// missing Scale is null, which Build turns into one and not zero.
        /// </summary>
        public bool Inactive { get; init; }
        public Vector3 Position { get; init; }
        public Vector3 Rotation { get; init; }
        public Vector3? Scale { get; init; }
        public Mesh? Mesh { get; init; }
        public Material? Material { get; init; }
        public bool Hidden { get; init; }
        public Dictionary<string, JsonObject?>? Components { get; init; }
        public List<Entry?>? Children { get; init; }
    }
}
