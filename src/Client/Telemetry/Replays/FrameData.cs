/*
 * Holds the state of the player at one tick, and converts it to and from a fixed-size binary
 * record in base64. The format has no field names or version, so the order and width of the writes
 * in Serialize must match the reads in Deserialize exactly. Vectors are stored as three 16-bit
 * whole numbers in tenths of a unit, which both vector helpers share.
 */
namespace Ringfall.Client.Telemetry.Replays;

/// <summary>One sample of a recording, and its 40-byte record. Counters run from its start, and wrap with their fields.</summary>
public sealed record FrameData
{
    /// <summary>
    /// Turns ticks into seconds. The 16-bit Frame reaches 65535, which is about 2184 seconds.
    /// </summary>
    public const float TicksPerSecond = 30;

    /// <summary>
    /// The fields take 29 bytes without an enemy and 35 with one; the rest of the record stays
    /// zero.
    /// </summary>
    const int RecordBytes = 40;
    const int MostEnemiesInRange = 1;
    /// <summary>
    /// Tenths of a unit in a 16-bit number reach from about -3276.8 to 3276.7.
    /// </summary>
    const float StepsPerUnit = 10;

    public ushort Frame { get; init; }
    public Vector3 playerPosition { get; init; }
    public Vector3 playerRotation { get; init; }
    public IReadOnlyList<Vector3> enemiesInRange { get; init; } = [];

    /// <summary>One less than the other players alive, so 255 for a winner.</summary>
    public byte enemiesAlive { get; init; }

    public byte Health { get; init; }
    public byte playerWeapon { get; init; }
    public byte dashCount { get; init; }
    public ushort damageTaken { get; init; }
    public ushort damageDealt { get; init; }
    public byte pickupCount { get; init; }
    public byte itemsUsed { get; init; }

    /// <summary>Counts projectiles as they hit, and not pulls of the trigger.</summary>
    public ushort shotsFired { get; init; }

    public byte kills { get; init; }
    public byte fps { get; init; }

    public float Seconds => Frame / TicksPerSecond;
    /// <summary>
    /// The cast back to a byte makes the winner's 255 wrap to 0, while 3 gives 4.
    /// </summary>
    public int OthersAlive => (byte)(enemiesAlive + 1);
    public WeaponID Weapon => (WeaponID)playerWeapon;

    public static string Serialize(FrameData data)
    {
        // More enemies are refused before anything is written, because ReadEnemies accepts no
        // higher count.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(data.enemiesInRange.Count, MostEnemiesInRange);
        var record = new byte[RecordBytes];
        // A stream over a given array cannot grow, so writing more than the record holds throws
        // instead of lengthening it.
        using var writer = new BinaryWriter(new MemoryStream(record));
        writer.Write(data.Frame);
        Write(writer, data.playerPosition);
        // The count goes first, since the fields after it move by six bytes when an enemy is
        // present.
        writer.Write((byte)data.enemiesInRange.Count);
        foreach (var enemy in data.enemiesInRange)
            Write(writer, enemy);

        Write(writer, data.playerRotation);
        writer.Write([data.enemiesAlive, data.Health, data.playerWeapon, data.dashCount]);
        writer.Write(data.damageTaken);
        writer.Write(data.damageDealt);
        writer.Write([data.pickupCount, data.itemsUsed]);
        writer.Write(data.shotsFired);
        writer.Write([data.kills, data.fps]);
        return Convert.ToBase64String(record);
    }

    /// <exception cref="InvalidDataException">Players write these records, so any text may arrive.</exception>
    public static FrameData Deserialize(string? base64Data)
    {
        var record = new byte[RecordBytes];
        // The conversion fails on malformed text and on more bytes than fit; the length check
        // catches fewer. Null is read as empty text and is refused for its length.
        if (!Convert.TryFromBase64String(base64Data ?? "", record, out var length) || length != RecordBytes)
            throw new InvalidDataException($"A frame record is not {RecordBytes} bytes of base64.");

        using var reader = new BinaryReader(new MemoryStream(record));
        // Initializers run in the order written, so these lines are the read order. Sorting them
        // differently would mix up the fields.
        return new FrameData
        {
            Frame = reader.ReadUInt16(),
            playerPosition = ReadVector(reader),
            enemiesInRange = ReadEnemies(reader),
            playerRotation = ReadVector(reader),
            enemiesAlive = reader.ReadByte(),
            Health = reader.ReadByte(),
            playerWeapon = reader.ReadByte(),
            dashCount = reader.ReadByte(),
            damageTaken = reader.ReadUInt16(),
            damageDealt = reader.ReadUInt16(),
            pickupCount = reader.ReadByte(),
            itemsUsed = reader.ReadByte(),
            shotsFired = reader.ReadUInt16(),
            kills = reader.ReadByte(),
            fps = reader.ReadByte(),
        };
    }

    static void Write(BinaryWriter writer, Vector3 vector)
    {
        // The cast cuts towards zero, so 1.27 is stored as 12 and read back as 1.2, and -1.27
        // comes back as -1.2.
        for (var axis = 0; axis < 3; axis++)
            writer.Write((short)(int)(vector[axis] * StepsPerUnit));
    }

    static Vector3 ReadVector(BinaryReader reader) =>
        new Vector3(reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16()) / StepsPerUnit;

    static Vector3[] ReadEnemies(BinaryReader reader) => reader.ReadByte() switch
    {
        0 => [],
        MostEnemiesInRange => [ReadVector(reader)],
        var count => throw new InvalidDataException($"A frame record has no room for {count} nearby players."),
    };
}
