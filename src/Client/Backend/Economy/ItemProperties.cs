namespace Ringfall.Client.Backend.Economy;

/// <summary>Reads the display properties of a cosmetic or an unlock, and logs the keys that are missing under its name.</summary>
static class ItemProperties
{
    static readonly Version AnyVersion = new(0, 1);

    public static string Text(Dictionary<string, object?>? json, string key, string owner)
    {
        if (json is not null && json.TryGetValue(key, out var value))
            return value as string ?? "";

        Log.Error($"{owner}: JSON key not found in skin data: {key}");
        return "";
    }

    /// <summary>The lowest version of the game that offers the item.</summary>
    public static Version GetVersion(Dictionary<string, object?>? json, string owner) =>
        Version.TryParse(Text(json, "MinVersion", owner), out var version) ? version : AnyVersion;
}
