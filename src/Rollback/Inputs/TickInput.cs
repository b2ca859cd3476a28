namespace Ringfall.Rollback.Inputs;

/// <summary>What every slot sent for the tick that is being simulated.</summary>
public sealed class TickInput(int playerCount)
{
    readonly SlotInput[] slots = new SlotInput[playerCount];
    readonly BitStream reader = BitStream.ForReading(default, StreamForm.Relay);

    public SlotInput this[int slot] => slots[slot];

    /// <summary>The slot's input; the default one when it sent none, or bytes that are no input.</summary>
    public T Decode<T>(int slot) where T : struct, ISerializable
    {
        var input = default(T);
        if (slots[slot].Input.IsEmpty)
            return input;

        try
        {
            reader.Restart(slots[slot].Input);
            input.Serialize(reader);
            return reader.BitsLeft < 8 ? input : default;
        }
        catch (InvalidDataException)
        {
            return default;
        }
    }

    internal void Set(ReadOnlySpan<SlotInput> received)
    {
        received.CopyTo(slots);
        slots.AsSpan(received.Length).Clear();
    }
}
