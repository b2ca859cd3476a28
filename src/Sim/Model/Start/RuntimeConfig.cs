namespace Ringfall.Sim.Model.Start;

/// <summary>The setup of a match. Every client runs a byte-identical copy, and nothing changes it once the match has begun.</summary>
public sealed class RuntimeConfig : ISerializable
{
    public int Seed;
    public AssetRefMap Map;

    /// <summary>None means the default one.</summary>
    public AssetRefSimulationConfig SimulationConfig;

    public RuntimePlayer[] Bots = [];
    public bool LootOverride;
    public AssetId LootOverrideConfig;

    /// <summary>A <see cref="GameMode"/> value.</summary>
    public int GameType;

    public bool UseCrown;
    public int LootSeed;
    public int RingSeed;

    /// <summary>The respawns that each player starts with.</summary>
    public int RespawnCount;

    /// <summary>The revives that each player may give.</summary>
    public int GhostReviveCount;

    /// <summary>Seconds after which nobody respawns or is revived; never, when 0 or less.</summary>
    public int RespawnDisableTimer;

    public bool UseRandomSpawn = true;

    public int BotCount => Bots.Length;

    public static byte[] ToByteArray(RuntimeConfig config) => StartData.Write(config);

    /// <exception cref="InvalidDataException">The bytes are no such record.</exception>
    public static RuntimeConfig FromByteArray(byte[] bytes) => StartData.Read<RuntimeConfig>(bytes);

    public void Serialize(BitStream stream)
    {
        stream.Serialize(ref Seed);
        Map.Serialize(stream);
        SimulationConfig.Serialize(stream);
        SerializeUserData(stream);
    }

    void SerializeUserData(BitStream stream)
    {
        SerializeBots(stream);
        stream.Serialize(ref LootOverride);
        LootOverrideConfig.Serialize(stream);
        stream.Serialize(ref GameType);
        stream.Serialize(ref UseCrown);
        stream.Serialize(ref LootSeed);
        stream.Serialize(ref RingSeed);
        stream.Serialize(ref RespawnCount);
        stream.Serialize(ref GhostReviveCount);
        stream.Serialize(ref RespawnDisableTimer);
        stream.Serialize(ref UseRandomSpawn);
    }

    void SerializeBots(BitStream stream)
    {
        var count = stream.SerializeCount(BotCount, RuntimePlayer.MinBits);
        if (stream.IsReading)
            Bots = [.. Enumerable.Range(0, count).Select(_ => new RuntimePlayer())];

        foreach (var bot in Bots)
            bot.Serialize(stream);
    }
}
