using System.Globalization;

namespace Ringfall.Rollback.Assets.Json;

/// <summary>Works out data that is written as a change to other data: a variant of an asset, or the next tiers of a list.</summary>
static class Derivation
{
    const string Next = "$next";
    const int MaxRepeats = 100;

    /// <summary>
    /// Objects are merged member by member, an object with indexes for names patches a list, and "*1.1" or "+2" changes a number.
    /// Anything else replaces the original.
    /// </summary>
    public static DataNode Merge(DataNode original, DataNode change) => (original.Value, change.Value) switch
    {
        (DataMembers members, DataMembers changes) => change with { Value = MergeMembers(members, changes) },
        (List<DataNode> items, DataMembers patches) => change with { Value = PatchItems(items, patches) },
        (decimal number, string formula) when Calculate(number, formula) is { } result => change with { Value = result },
        _ => change,
    };

    /// <summary>Replaces a list element <c>{ "$next": n, ... }</c> by n elements, each derived from the one before.</summary>
    public static DataNode Expand(DataNode node) => node.Value switch
    {
        DataMembers members => node with { Value = new DataMembers(members.Select(m => KeyValuePair.Create(m.Key, Expand(m.Value)))) },
        List<DataNode> items => node with { Value = ExpandItems(items) },
        _ => node,
    };

    static DataMembers MergeMembers(DataMembers members, DataMembers changes)
    {
        var merged = new DataMembers(members);
        foreach (var (name, change) in changes)
            merged[name] = members.TryGetValue(name, out var original) ? Merge(original, change) : change;

        return merged;
    }

    static List<DataNode> PatchItems(List<DataNode> items, DataMembers patches)
    {
        List<DataNode> patched = [.. items];
        foreach (var (name, patch) in patches)
        {
            if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= items.Count)
                throw patch.Error($"the list has no element \"{name}\"");

            patched[index] = Merge(items[index], patch);
        }

        return patched;
    }

    static decimal? Calculate(decimal number, string formula) =>
        formula is ['*' or '+' or '-', .. var text] && decimal.TryParse(text, CultureInfo.InvariantCulture, out var operand)
            ? formula[0] switch { '*' => number * operand, '+' => number + operand, _ => number - operand }
            : null;

    static List<DataNode> ExpandItems(List<DataNode> items)
    {
        List<DataNode> expanded = [];
        foreach (var item in items)
        {
            if (item.Value is not DataMembers members || !members.TryGetValue(Next, out var repeats))
            {
                expanded.Add(Expand(item));
                continue;
            }

            if (expanded.Count == 0 || repeats.Value is not (decimal count and >= 1 and <= MaxRepeats))
                throw repeats.Error($"\"{Next}\" needs an element before it, and a count from 1 to {MaxRepeats}");

            for (var i = 0; i < count; i++)
                expanded.Add(Merge(expanded[^1], item with { Value = members.Without(Next) }));
        }

        return expanded;
    }
}
