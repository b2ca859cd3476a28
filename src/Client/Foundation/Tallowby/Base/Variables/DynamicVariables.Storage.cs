/*
 * Converts the variables to two stored lists and back. Saving rebuilds both: an int named hp with
 * the value 5 gives ihp and 5, while a reference gives its index in objects. Loading empties
 * Variables and reads the texts in pairs, so objects must still have the order it was saved in.
 */
using System.Globalization;

namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

public sealed partial class DynamicVariables
{
    /// <summary>Each referenced object, once.</summary>
    public List<SceneObject?> objects = [];

    /// <summary>Two texts per variable: its kind and id, then its value or its object's index.</summary>
    public List<string> serialized = [];

    public void OnBeforeSerialize()
    {
        objects.Clear();
        serialized.Clear();
        foreach (var variable in Variables)
        {
            serialized.Add(variable.TypeIdentifier + variable.ID);
            serialized.Add(variable is DynamicVarObject reference ? StoreObject(reference.Value) : variable.ToString());
        }
    }

    public void OnAfterDeserialize()
    {
        Variables.Clear();
        foreach (var pair in serialized.Chunk(2))
        {
            var id = pair[0] is [_, .. var rest] ? rest : "";
            // A lone last text, an empty first text or an unreadable value fails here; the pair is
            // logged and left out, and loading goes on.
            if (pair is [[var kind, ..], var text] && Restore(kind, id, text) is { } variable)
                Variables.Add(variable);
            else
                Log.Warning($"Dynamic variable type for {id} could not be serialized");
        }
    }

    string StoreObject(SceneObject? reference)
    {
        // Null is stored like an object and gets an index of its own.
        if (!objects.Contains(reference))
            objects.Add(reference);
        return objects.IndexOf(reference).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A bad object index falls through to Parse, which returns null for that kind.
    /// </summary>
    IDynamicVar? Restore(char kind, string id, string text) =>
        kind == DynamicVarKinds.ObjectKind[0] && int.TryParse(text, out var index) && index >= 0 && index < objects.Count
            ? new DynamicVarObject(id, objects[index])
            : DynamicVarKinds.Parse(kind, id, text);
}
