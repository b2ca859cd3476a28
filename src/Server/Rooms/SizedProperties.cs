using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms;

/// <summary>
/// A room's or a player's properties, with what each of them takes on the wire, so that a change is held to the limit at the cost of
/// the change alone. Measuring the whole table again for each change let a master who had filled it keep the room service's one thread
/// busy with tiny changes, a table's worth of work for each.
/// </summary>
sealed class SizedProperties
{
    readonly Dictionary<string, int> entryBytes = [];
    int totalEntryBytes;

    public SizedProperties(PropertyTable table)
    {
        Table = table;
        foreach (var (key, value) in table)
            totalEntryBytes += entryBytes[key] = EntryBytes(key, value);
    }

    public PropertyTable Table { get; }

    /// <summary>Takes the changes in, unless the table would outgrow <paramref name="maxBytes"/>: then it changes nothing.</summary>
    /// <exception cref="InvalidDataException">The table would grow too large.</exception>
    public void Merge(PropertyTable changes, int maxBytes)
    {
        var (total, count) = (totalEntryBytes, Table.Count);
        var sizes = new Dictionary<string, int>(changes.Count);
        foreach (var (key, value) in changes)
        {
            if (entryBytes.TryGetValue(key, out var old))
                total -= old;
            else
                count++;

            total += sizes[key] = EntryBytes(key, value);
        }

        if (new PacketWriter().Int(count).Written.Length + total > maxBytes)
            throw new InvalidDataException("The properties have grown too large.");

        Table.Merge(changes);
        foreach (var (key, size) in sizes)
            entryBytes[key] = size;

        totalEntryBytes = total;
    }

    static int EntryBytes(string key, object? value) => new PacketWriter().Text(key).Value(value).Written.Length;
}
