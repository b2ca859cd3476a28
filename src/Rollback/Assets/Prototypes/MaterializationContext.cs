/*
 * Component prototypes receive this context while they are added to an entity, to turn authored
 * arrays and map references into state of the given frame. Resolve handles references, alone or as
 * elements, so an unknown one becomes no entity. Problems go through Report and do not stop the
 * conversion of the rest.
 */
namespace Ringfall.Rollback.Assets.Prototypes;

/// <summary>Turns authored values into frame state. What cannot be turned is logged as a warning and left out.</summary>
public readonly struct MaterializationContext(FrameBase frame, string prototypeName)
{
    public EntityHandle Resolve(MapEntityIndex reference)
    {
        // The value is an index plus one, so with 3 entities 0 to 3 pass, 0 giving none; the cast
        // turns a negative value into a huge one, which fails.
        if ((uint)reference.Value <= frame.Map.Entities.Count)
            return reference.Handle;

        Report($"the map has no entity {reference.Value}");
        return EntityHandle.None;
    }

    /// <summary>
    /// When fewer elements are authored than fit, the rest of the array keeps what it held.
    /// </summary>
    public void Fill<T>(Span<T> array, T[] authored) => authored.AsSpan(0, Fit(authored.Length, array.Length)).CopyTo(array);

    public void Fill(Span<EntityHandle> array, MapEntityIndex[] authored)
    {
        var count = Fit(authored.Length, array.Length);
        for (var i = 0; i < count; i++)
            array[i] = Resolve(authored[i]);
    }

    public FrameList<T> Allocate<T>(T[] authored) where T : unmanaged
    {
        // Nothing authored leaves the default list, which the loop then never resolves.
        var list = authored.Length == 0 ? default : frame.AllocateList<T>(authored.Length);
        foreach (var item in authored)
            frame.Resolve(list).Add(item);

        return list;
    }

    public FrameList<EntityHandle> Allocate(MapEntityIndex[] authored)
    {
        var list = authored.Length == 0 ? default : frame.AllocateList<EntityHandle>(authored.Length);
        foreach (var reference in authored)
            frame.Resolve(list).Add(Resolve(reference));

        return list;
    }

    public FrameDictionary<TKey, TValue> Allocate<TKey, TValue>(IEntryPrototype<TKey, TValue>[] authored)
        where TKey : unmanaged
        where TValue : unmanaged
    {
        var dictionary = authored.Length == 0 ? default : frame.AllocateDictionary<TKey, TValue>(authored.Length);
        foreach (var entry in authored)
        {
            var (key, value) = entry.Materialize();
            if (!frame.Resolve(dictionary).TryAdd(key, value))
                Report($"the key {key} is repeated");
        }

        return dictionary;
    }

    /// <summary>
    /// Five elements for an array of three log a warning and give 3.
    /// </summary>
    int Fit(int authoredLength, int fixedLength)
    {
        if (authoredLength > fixedLength)
            Report($"{authoredLength} elements do not fit in an array of {fixedLength}");

        return Math.Min(authoredLength, fixedLength);
    }

    void Report(string problem) => frame.Log.Warning($"Prototype \"{prototypeName}\": {problem}.");
}
