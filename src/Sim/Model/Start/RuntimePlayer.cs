namespace Ringfall.Sim.Model.Start;

/// <summary>What one player brings into a match. A human's client sends it once; the bots' are part of the match's setup.</summary>
public sealed class RuntimePlayer : ISerializable
{
    public const int EmoteCount = 6;
    public const int PerkItemCount = 4;

    /// <summary>Bot i has the player number <c>FirstBotPlayerID + i</c>.</summary>
    public const int FirstBotPlayerID = 100;

    /// <summary>The size of a record without any text.</summary>
    internal const int MinBits = 6 * 64 + 16 * 32 + 10 + 8;

    /// <summary>Where the player drops, when <see cref="SpawnIndex"/> is valid and spawning is not random.</summary>
    public FixedVector3 SpawnPosition;

    public int SpawnIndex;
    public string? PlayerName;
    public int PlayerLevel;
    public string? SkinID;
    public string? GliderID;
    public int SkinColor;
    public int TeamID;
    public string?[] EmoteIDs = new string?[EmoteCount];

    /// <summary><see cref="PerkItem"/> values.</summary>
    public int[] PerkItems = new int[PerkItemCount];

    public int[] PerkItemLevels = new int[PerkItemCount];
    public bool WeaponUnlocked_GrenadeLauncher = true;
    public bool WeaponUnlocked_Ak = true;
    public bool WeaponUnlocked_Sniper = true;
    public bool WeaponUnlocked_Shotgun = true;
    public bool WeaponUnlocked_Smg = true;
    public bool WeaponUnlocked_Minigun = true;
    public bool WeaponUnlocked_Burst = true;
    public string? UserID;
    public int Trophies;

    /// <summary>Matches won.</summary>
    public int Crowns;

    public int GamesPlayed;
    public bool IsBot;
    public int BotPlayerID;
    public Fixed MinDifficulty;
    public Fixed MaxDifficulty;

    /// <summary>The opponent's kill count at which a bot plays at <see cref="MaxDifficulty"/>.</summary>
    public Fixed ScaleValue;

    public static byte[] ToByteArray(RuntimePlayer player) => StartData.Write(player);

    /// <exception cref="InvalidDataException">The bytes are no such record.</exception>
    public static RuntimePlayer FromByteArray(byte[] bytes) => StartData.Read<RuntimePlayer>(bytes);

    public void Serialize(BitStream stream)
    {
        stream.Serialize(ref SpawnPosition);
        stream.Serialize(ref SpawnIndex);
        stream.Serialize(ref PlayerName);
        stream.Serialize(ref PlayerLevel);
        stream.Serialize(ref SkinID);
        stream.Serialize(ref GliderID);
        stream.Serialize(ref SkinColor);
        stream.Serialize(ref TeamID);
        SerializeLoadout(stream);
        stream.Serialize(ref UserID);
        stream.Serialize(ref Trophies);
        stream.Serialize(ref Crowns);
        stream.Serialize(ref GamesPlayed);
        stream.Serialize(ref IsBot);
        stream.Serialize(ref BotPlayerID);
        stream.Serialize(ref MinDifficulty);
        stream.Serialize(ref MaxDifficulty);
        stream.Serialize(ref ScaleValue);
    }

    void SerializeLoadout(BitStream stream)
    {
        for (var i = 0; i < EmoteCount; i++)
            stream.Serialize(ref EmoteIDs[i]);

        for (var i = 0; i < PerkItemCount; i++)
            stream.Serialize(ref PerkItems[i]);

        for (var i = 0; i < PerkItemCount; i++)
            stream.Serialize(ref PerkItemLevels[i]);

        stream.Serialize(ref WeaponUnlocked_GrenadeLauncher);
        stream.Serialize(ref WeaponUnlocked_Ak);
        stream.Serialize(ref WeaponUnlocked_Sniper);
        stream.Serialize(ref WeaponUnlocked_Shotgun);
        stream.Serialize(ref WeaponUnlocked_Smg);
        stream.Serialize(ref WeaponUnlocked_Minigun);
        stream.Serialize(ref WeaponUnlocked_Burst);
    }
}
