namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>The byte layout of an emote event: actor number, length-prefixed UTF-8 id, bot flag.</summary>
public static class EmoteEventDataSerializer
{
    const byte TypeCode = 102;

    public static void Register() => CustomTypes.Register<EmoteEventData>(TypeCode, Serialize, Deserialize);

    public static byte[] Serialize(EmoteEventData emote)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(emote.ActorNumber);
        writer.Write(emote.EmoteId);
        writer.Write(emote.IsBot);
        return bytes.ToArray();
    }

    /// <summary>Null for bytes that are no emote.</summary>
    public static EmoteEventData? Deserialize(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            return new EmoteEventData(reader.ReadInt32(), reader.ReadString(), reader.ReadBoolean());
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            return null;
        }
    }
}
