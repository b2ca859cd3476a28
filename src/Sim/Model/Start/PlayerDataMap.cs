using System.Collections.Immutable;

namespace Ringfall.Sim.Model.Start;

/// <summary>The start data of the human slots. It is immutable, so copying a frame only shares it.</summary>
sealed class PlayerDataMap(ImmutableSortedDictionary<int, RuntimePlayerData> dataBySlot)
{
    public static readonly PlayerDataMap Empty = new(ImmutableSortedDictionary<int, RuntimePlayerData>.Empty);

    const int MinEntryBits = 2 * 32;

    public RuntimePlayerData? Find(int slot) => dataBySlot.GetValueOrDefault(slot);

    public PlayerDataMap With(int slot, RuntimePlayerData data) => new(dataBySlot.SetItem(slot, data));

    /// <summary>Returns the map that was read or written. An entry is its slot and its message, from which the rest follows.</summary>
    public PlayerDataMap Serialize(BitStream stream)
    {
        var count = stream.SerializeCount(dataBySlot.Count, MinEntryBits);
        var map = Empty;
        for (var i = 0; i < count; i++)
        {
            var slot = stream.IsReading ? 0 : dataBySlot.Keys.ElementAt(i);
            var message = stream.IsReading ? [] : dataBySlot[slot].Data;
            stream.Serialize(ref slot);
            stream.Serialize(ref message);
            map = map.With(slot, RuntimePlayerData.TryDecode(message) ?? throw new InvalidDataException($"Bad data of player {slot}."));
        }

        return stream.IsReading ? map : this;
    }
}
