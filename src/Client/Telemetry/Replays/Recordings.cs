using System.Text.Json;

namespace Ringfall.Client.Telemetry.Replays;

/// <summary>Where recordings are kept, and how they are read. A malformed one throws <see cref="InvalidDataException"/>.</summary>
public static class Recordings
{
    const string FilePrefix = "RP_MATCH1_";

    public static string Folder => Path.Combine(Application.ProfileFolder, "VorrinTests", "LocalReplayData");

    public static string PathOf(int packetNumber) => Path.Combine(Folder, $"{FilePrefix}{packetNumber}.txt");

    public static string ToPacket(IEnumerable<FrameData> samples) =>
        new SendDataPacket([.. samples.Select(FrameData.Serialize)]).GetJsonString();

    public static void DeleteLocal()
    {
        if (!Directory.Exists(Folder))
            return;

        foreach (var file in Directory.GetFiles(Folder, FilePrefix + "*.txt"))
            File.Delete(file);
    }

    /// <summary>The samples of every file in <see cref="Folder"/>, in the order of their ticks.</summary>
    public static List<FrameData> ReadLocal() => Merge(Directory.GetFiles(Folder, "*.txt").Select(File.ReadAllText));

    /// <summary>The samples in a reply of the server, in the order of their ticks.</summary>
    public static List<FrameData> ReadDownloaded(string json) => Merge(Parse<List<LocalSave?>>(json).Select(entry => entry?.Packet));

    static List<FrameData> Merge(IEnumerable<string?> packets) =>
    [
        .. packets.SelectMany(packet => Parse<SendDataPacket>(packet).frameData ?? [])
            .Select(FrameData.Deserialize)
            .OrderBy(sample => sample.Frame),
    ];

    static T Parse<T>(string? json)
    {
        try
        {
            return json.ParseJson<T>() ?? throw new JsonException("It is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("Not a recording: " + e.GetBaseException().Message, e);
        }
    }
}
