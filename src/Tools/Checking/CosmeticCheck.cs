using System.Text.Json;
using Ringfall.Client.Backend.Cosmetics;
using Ringfall.Content.Models.Characters;

namespace Ringfall.Tools.Checking;

/// <summary>Every cosmetic in the catalog must have each picture and model that its kind shows, whether named or following from its id.</summary>
static class CosmeticCheck
{
    public static IEnumerable<string> Problems() =>
        from file in Directory.GetFiles(DataFolder.PathOf("catalog"), "*.json").Order(StringComparer.Ordinal)
        from problem in ProblemsIn(file)
        select problem;

    /// <summary>Every skin has an id of its own, which its models and pictures are registered under.</summary>
    public static IEnumerable<string> CastProblems(IReadOnlyList<Skin> skins) =>
        from skin in skins
        group skin.GetType().Name by skin.Id into same
        where same.Count() > 1
        select $"{DataLines.Place("catalog", $"\"{same.Key}\"")}: {same.Key} is the id of {string.Join(" and ", same)} in Cast.Skins: " +
               "give each skin an id of its own";

    /// <summary>Whether the file is one of cosmetics, whose addresses this check loads itself.</summary>
    public static bool Covers(string file) => ContentTypeOf(file) is { } type && CosmeticAddresses.ByContentType.ContainsKey(type);

    static IEnumerable<string> ProblemsIn(string file)
    {
        if (!Covers(file))
            yield break;

        using var catalog = JsonDocument.Parse(File.ReadAllText(file), Options);
        var slots = CosmeticAddresses.ByContentType[catalog.RootElement.GetProperty("ContentType").GetString()!];
        foreach (var item in catalog.RootElement.GetProperty("Items").EnumerateArray())
        {
            var id = item.GetProperty("Id").GetString() ?? "";
            var properties = item.TryGetProperty("Properties", out var found)
                ? found.EnumerateObject().ToDictionary(member => member.Name, member => (object?)member.Value.ToString())
                : [];
            foreach (var slot in slots)
            {
                var address = slot.Of(properties, id);
                if (!Exists(slot, address))
                    yield return $"{DataLines.Place("catalog", $"\"{id}\"")}: {id} has no {slot.Key} at {address}";
            }
        }
    }

    static bool Exists(CosmeticAddresses.Slot slot, string address) =>
        slot == CosmeticAddresses.Model || slot == CosmeticAddresses.Prefab ? Templates.Addresses.Contains(address)
        : slot == CosmeticAddresses.Texture ? AssetLibrary.TryLoad<Texture>(address, out _)
        : AssetLibrary.TryLoad<Sprite>(address, out _);

    static string? ContentTypeOf(string file)
    {
        try
        {
            using var catalog = JsonDocument.Parse(File.ReadAllText(file), Options);
            return catalog.RootElement is { ValueKind: JsonValueKind.Object } root && root.TryGetProperty("ContentType", out var type)
                ? type.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null; // The server refuses the file, with its line.
        }
    }

    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
}
