using Ringfall.Online.Economy;

namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>
/// Where a cosmetic's pictures and models are found. Each follows from the item's id, under its folder, unless the item's properties
/// name another address.
/// </summary>
public static class CosmeticAddresses
{
    public static readonly Slot Icon = new("Icon", "Icons");
    public static readonly Slot HeadIcon = new("HeadIcon", "Heads");
    public static readonly Slot Model = new("Model", "Models");
    public static readonly Slot Texture = new("Texture", "Textures");
    public static readonly Slot Prefab = new("Prefab", "Models");

    /// <summary>What each kind of cosmetic shows itself with.</summary>
    public static readonly IReadOnlyDictionary<string, Slot[]> ByContentType = new Dictionary<string, Slot[]>
    {
        [ContentTypes.Skin] = [Icon, HeadIcon, Model, Texture],
        [ContentTypes.Glider] = [Icon, Prefab],
        [ContentTypes.Emote] = [Icon],
        [ContentTypes.Perk] = [Icon, Prefab],
    };

    /// <summary>A property that may name an address, and the folder under which it is found by the id otherwise.</summary>
    public sealed record Slot(string Key, string Folder)
    {
        /// <summary>Empty for an item without an id, which has nothing to show.</summary>
        public string Of(IReadOnlyDictionary<string, object?>? properties, string id) =>
            properties?.GetValueOrDefault(Key) is string { Length: > 0 } given ? given
            : id.Length > 0 ? $"{Folder}/{id}"
            : "";
    }
}
