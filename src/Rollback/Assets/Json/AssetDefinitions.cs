namespace Ringfall.Rollback.Assets.Json;

/// <summary>The assets that the data files declare, by name, before they become objects.</summary>
sealed class AssetDefinitions
{
    const string Type = "$type";
    const string Base = "$base";
    const string Abstract = "$abstract";

    readonly OrderedDictionary<string, (DataNode Node, DataNode? FileType)> declared = [];

    /// <summary>Those that become assets. An abstract one only serves as the base of others.</summary>
    public IEnumerable<string> ConcreteNames =>
        declared.Keys.Where(name => declared[name].Node.AsObject().GetValueOrDefault(Abstract)?.Value is not true);

    public void AddFile(DataNode root)
    {
        var members = root.AsObject();
        foreach (var (name, node) in members.Without(Type))
        {
            if (node.Value is not DataMembers)
                throw node.Error($"expected an object that defines \"{name}\"");

            if (!declared.TryAdd(name, (node, members.GetValueOrDefault(Type))))
                throw node.Error($"\"{name}\" is already defined at {declared[name].Node.Place}");
        }
    }

    public DataPlace PlaceOf(string name) => declared[name].Node.Place;

    /// <summary>The name of the asset's class: its own, else its base's, else its file's.</summary>
    public DataNode TypeOf(string name) =>
        Find(name, Type)
        ?? Lineage(name)[^1].FileType
        ?? throw declared[name].Node.Error($"\"{name}\" has no \"{Type}\"");

    /// <summary>One member as it is written: the asset's own, else that of the nearest base that has it.</summary>
    public DataNode? Find(string name, string member) =>
        Lineage(name).Select(ancestor => ancestor.Node.AsObject().GetValueOrDefault(member)).FirstOrDefault(node => node is not null);

    /// <summary>The asset's fields, with everything that it derives filled in.</summary>
    public DataNode FieldsOf(string name) => Derivation.Expand(Lineage(name)
        .Select(ancestor => ancestor.Node with { Value = ancestor.Node.AsObject().Without(Type, Base, Abstract) })
        .Reverse()
        .Aggregate(Derivation.Merge));

    /// <summary>The asset, its base, that one's base, and so on.</summary>
    List<(DataNode Node, DataNode? FileType)> Lineage(string name)
    {
        List<(DataNode Node, DataNode? FileType)> lineage = [declared[name]];
        while (lineage[^1].Node.AsObject().TryGetValue(Base, out var baseName))
        {
            if (!declared.TryGetValue(baseName.AsName(), out var ancestor))
                throw baseName.Error($"nothing is named \"{baseName.Value}\"");

            if (lineage.Contains(ancestor))
                throw baseName.Error($"\"{baseName.Value}\" derives from itself");

            lineage.Add(ancestor);
        }

        return lineage;
    }
}
