/*
 * Walks two frames side by side and collects a line of text per difference. Describe makes an
 * instance for one comparison; CompareFrames visits the frame-wide values, then the entities by
 * index. Values go through Compare, which recurses into records and inline arrays and lengthens
 * the path as it goes. Reflection finds the fields, so a field added to a component is compared
 * without a change here.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ringfall.Rollback.Serialization;

/// <summary>Explains a checksum mismatch: which field of which component of which entity differs between two frames.</summary>
public sealed class FrameDiff
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    readonly FrameBase ours;
    readonly FrameBase theirs;
    readonly List<string> differences = [];

    FrameDiff(FrameBase ours, FrameBase theirs)
    {
        this.ours = ours;
        this.theirs = theirs;
    }

    /// <summary>One line per difference, such as "tick 90, entity 7.1, HealthController.Health: 80 against 65". Empty when equal.</summary>
    public static string Describe(FrameBase ours, FrameBase theirs)
    {
        var diff = new FrameDiff(ours, theirs);
        diff.CompareFrames();
        return string.Join('\n', diff.differences.Select(difference => $"tick {ours.Number}, {difference}"));
    }

    void CompareFrames()
    {
        Compare("Number", ours.Number, theirs.Number);
        Compare("globals", ours.BoxedGlobals, theirs.BoxedGlobals);
        Compare("platform", ours.Platform, theirs.Platform);
        Compare("disabled static colliders", ours.DisabledStaticColliders.ToString(), theirs.DisabledStaticColliders.ToString());

        // Runs to the larger count, so entities past the end of the shorter frame are reached too;
        // index 0 is left out.
        for (var index = 1; index < Math.Max(ours.Entities.IndexCount, theirs.Entities.IndexCount); index++)
            CompareEntities(ours.Entities.HandleAt(index), theirs.Entities.HandleAt(index));

        // A last resort: the checksum can tell that something not walked above differs, but not
        // where, so it adds nothing once a difference is listed.
        if (differences.Count == 0)
            Compare("entity versions or unreferenced collections, by checksum", ours.Checksum(), theirs.Checksum());
    }

    void CompareEntities(EntityHandle entity, EntityHandle theirEntity)
    {
        // Different handles mean different entities at this index, so comparing their components
        // would only list noise.
        if (entity != theirEntity)
        {
            differences.Add($"entity {entity} against entity {theirEntity}");
            return;
        }

        foreach (var store in ours.Entities.Stores)
            Compare($"entity {entity}, {store.Name}", store.Boxed(entity.Index), theirs.Entities.StoreOf(store.TypeId).Boxed(entity.Index));
    }

    /// <summary>
    /// The order of the tests matters. A heap handle is judged by what it describes in its own
    /// frame's heap, not by its own value, and Equals is left for values that are not taken apart.
    /// Two nulls give "absent" twice, which Report drops.
    /// </summary>
    void Compare(string path, object? ourValue, object? theirValue)
    {
        if (ourValue is null || theirValue is null)
            Report(path, ourValue is null ? "absent" : "present", theirValue is null ? "absent" : "present");
        else if (ourValue is IHeapHandle ourHandle && theirValue is IHeapHandle theirHandle)
            Report(path, ourHandle.Describe(ours.Heap), theirHandle.Describe(theirs.Heap));
        else if (ourValue.GetType().GetCustomAttribute<InlineArrayAttribute>() is { } array)
            CompareElements(path, Elements(ourValue, array.Length), Elements(theirValue, array.Length));
        else if (IsGeneratedRecord(ourValue.GetType()))
            CompareFields(path, ourValue, theirValue);
        else if (!ourValue.Equals(theirValue))
            differences.Add($"{path}: {ourValue} against {theirValue}");
    }

    void CompareFields(string path, object ourRecord, object theirRecord)
    {
        foreach (var field in ourRecord.GetType().GetFields(InstanceFields))
            Compare($"{path}.{field.Name}", field.GetValue(ourRecord), field.GetValue(theirRecord));
    }

    void CompareElements(string path, Array ourElements, Array theirElements)
    {
        for (var i = 0; i < ourElements.Length; i++)
            Compare($"{path}[{i}]", ourElements.GetValue(i), theirElements.GetValue(i));
    }

    void Report(string path, string ourText, string theirText)
    {
        if (ourText != theirText)
            differences.Add($"{path}: {ourText} against {theirText}");
    }

    static bool IsGeneratedRecord(Type type) => type.IsDefined(typeof(ComponentAttribute)) || type.IsDefined(typeof(SerializedAttribute));

    static Array Elements(object inlineArray, int length)
    {
        var elementType = inlineArray.GetType().GetFields(InstanceFields)[0].FieldType;
        // The int arguments only let the compiler bind a delegate; the generic definition is then
        // closed over types known only at run time.
        var unpack = ((Func<int, int, Array>)Unpack<int, int>).Method.GetGenericMethodDefinition();

        // Unpack never returns null.
        return (Array)unpack.MakeGenericMethod(inlineArray.GetType(), elementType).Invoke(null, [inlineArray, length])!;
    }

    /// <summary>
    /// Views the struct's storage as consecutive elements and copies them out while the parameter
    /// is alive. The length must be the attribute's, or the span would run past the struct.
    /// </summary>
    static Array Unpack<TArray, TElement>(TArray array, int length) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<TArray, TElement>(ref array), length).ToArray();
}
