namespace Ringfall.Rollback.Inputs;

/// <summary>The wire form of commands: a 16-bit id, then the command's fields. Ids follow the order of registration.</summary>
public sealed class CommandCodec
{
    public const int MaxBytes = 256;

    /// <summary>Ids 1 and 2 are set aside for debug and compound commands. Any peer could send those, so they decode to nothing.</summary>
    const int FirstGameId = 3;

    readonly Command[] commands;
    readonly BitStream reader = BitStream.ForReading(default);

    /// <param name="gameCommands">One instance of each type; received commands are read into them.</param>
    public CommandCodec(IEnumerable<Command> gameCommands) => commands = [.. gameCommands.DistinctBy(command => command.GetType())];

    public byte[] ToBytes(Command command)
    {
        var index = Array.FindIndex(commands, known => known.GetType() == command.GetType());
        if (index < 0)
            throw new ArgumentException($"{command.GetType().Name} is not one of the game's commands.", nameof(command));

        var id = (ushort)(FirstGameId + index);
        var stream = BitStream.ForWriting(MaxBytes);
        stream.Serialize(ref id);
        command.Serialize(stream);
        return stream.ToArray();
    }

    /// <summary>Null for an unknown id or the wrong number of bytes. The object is reused by the next call.</summary>
    public Command? TryRead(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            ushort id = 0;
            reader.Restart(bytes);
            reader.Serialize(ref id);

            var command = commands.ElementAtOrDefault(id - FirstGameId);
            command?.Serialize(reader);
            return reader.BitsLeft < 8 ? command : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
