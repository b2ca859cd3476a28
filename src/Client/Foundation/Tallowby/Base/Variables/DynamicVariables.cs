/*
 * Keeps a list of named variables with typed look-up, merging and comparison. Look-ups scan the
 * list by id and then by type, so an int and a text can share one id. Set overwrites the first
 * match or appends a new variable. References go through the object methods, because they are held
 * as DynamicVar of SceneObject whatever their actual class. Merge and Is pair variables by id and
 * kind letter through Counterpart.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A list of named values. Ids may repeat: a look-up takes the first of the kind that it asks for.</summary>
public sealed partial class DynamicVariables
{
    public List<IDynamicVar> Variables { get; private init; } = [];

    public int Count => Variables.Count;

    /// <summary>A new list, or null if both are empty.</summary>
    public static DynamicVariables? Merged(DynamicVariables? A, DynamicVariables? B)
    {
        if (A is not { Count: > 0 })
            return B is { Count: > 0 } ? B.GetCopy() : null;

        // Working on a copy leaves A unchanged. B wins a conflict: x=1 in A and x=2 in B give x=2.
        var merged = A.GetCopy();
        merged.Merge(B);
        return merged;
    }

    /// <summary>
    /// Null and empty lists count as equal. An empty A matches only an empty or null B, even if
    /// exactly is false.
    /// </summary>
    public static bool Is(DynamicVariables? A, DynamicVariables? B, bool exactly = false) =>
        A is { Count: > 0 } ? A.Is(B, exactly) : B is not { Count: > 0 };

    public void Set<T>(string id, T? value = default, bool removeIfDefault = false)
    {
        // This removal ignores the kind: setting the int 0 under an id also drops a text of that
        // id.
        if (removeIfDefault && EqualityComparer<T>.Default.Equals(value, default))
            Remove(id);
        else if (First<T?>(id) is { } held)
            held.Value = value;
        else if (DynamicVarKinds.Create(id, value) is { } created)
            Variables.Add(created);
        else
            Log.Warning($"Dynamic variable {id} could not be set to type {typeof(T).FullName}");
    }

    /// <summary>
    /// Fixes the type to SceneObject so that Set finds the reference already held; a derived type
    /// would match none and append a duplicate.
    /// </summary>
    public void SetObject<T>(string id, T? value = null, bool removeIfNull = false) where T : SceneObject
    {
        if (removeIfNull && !value.Exists)
            Remove(id);
        else
            Set<SceneObject>(id, value);
    }

    public T? Get<T>(string id, T? standard = default) => TryGet<T>(id, out var result) ? result : standard;

    public T? GetObject<T>(string id, T? standard = null) where T : SceneObject => TryGetObject<T>(id, out var result) ? result : standard;

    public float GetNumber(string id, float standard = 0) => Number(id) ?? standard;

    public bool TryGet<T>(string id, out T? result)
    {
        // Success depends on the variable and not on its value, so a stored 0 or null still
        // returns true.
        var held = First<T>(id);
        result = held is null ? default : held.Value;
        return held is not null;
    }

    public bool TryGetObject<T>(string id, out T? result, bool mustNotBeNull = false) where T : SceneObject
    {
        // OfType skips null, so a variable holding null is not found even if mustNotBeNull is
        // false.
        result = Named(id).Select(variable => variable.BoxedValue).OfType<T>().FirstOrDefault(found => !mustNotBeNull || found.Exists);
        return result is not null;
    }

    public bool TryGetNumber(string id, out float result)
    {
        result = GetNumber(id, -1);
        return HasNumber(id);
    }

    public bool Has(string id) => Named(id).Any();

    public bool Has<T>(string id) => First<T>(id) is not null;

    /// <summary>
    /// Counts a reference variable that holds null, unless mustNotBeNull is set.
    /// </summary>
    public bool HasObject(string id, bool mustNotBeNull = false) =>
        Named(id).OfType<DynamicVarObject>().Any(reference => !mustNotBeNull || reference.Value.Exists);

    public bool HasNumber(string id) => Number(id) is not null;

    public void Remove(string id) => Variables.RemoveAll(variable => variable.ID == id);

    public void Remove<T>(string id) => Variables.RemoveAll(variable => variable.ID == id && variable is DynamicVar<T>);

    public void RemoveObject(string id) => Remove<SceneObject>(id);

    /// <summary>
    /// Empties the stored lists as well, or a later OnAfterDeserialize would bring the old
    /// variables back.
    /// </summary>
    public void Clear()
    {
        Variables.Clear();
        objects.Clear();
        serialized.Clear();
    }

    /// <summary>
    /// Each variable is cloned, so later changes in one list don't show in the other; referenced
    /// objects remain shared.
    /// </summary>
    public DynamicVariables GetCopy() => new() { Variables = [.. Variables.Select(variable => variable.GetCopy())] };

    /// <summary>Overwrites the variables of the same id and kind, and appends the rest.</summary>
    public void Merge(DynamicVariables? other)
    {
        foreach (var variable in other?.Variables.ToArray() ?? [])
        {
            // Appended copies are found by later passes, so of two entries with the same id and
            // kind in other, the last one wins.
            if (Counterpart(variable) is { } held)
                held.BoxedValue = variable.BoxedValue;
            else
                Variables.Add(variable.GetCopy());
        }
    }

    /// <summary>Whether all of this list's values appear in the other.</summary>
    public bool Is(DynamicVariables? other, bool exactly = false) =>
        other is not null
        && (exactly ? other.Count == Count : other.Count >= Count)
        && Variables.All(variable => DynamicVarKinds.Matches(variable, other.Counterpart(variable)));

    IEnumerable<IDynamicVar> Named(string id) => Variables.Where(variable => variable.ID == id);

    DynamicVar<T>? First<T>(string id) => Named(id).OfType<DynamicVar<T>>().FirstOrDefault();

    /// <summary>
    /// Skips texts and flags of the same id, and gives null, not 0, when no number is found.
    /// </summary>
    float? Number(string id) => Named(id).Select(DynamicVarKinds.AsNumber).FirstOrDefault(number => number is not null);

    /// <summary>
    /// Compares kind letters because the value type is not known at compile time here.
    /// </summary>
    IDynamicVar? Counterpart(IDynamicVar other) => Named(other.ID).FirstOrDefault(own => own.TypeIdentifier == other.TypeIdentifier);
}
