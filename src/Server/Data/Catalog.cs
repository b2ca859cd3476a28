/*
 * Loads the item definitions from a folder's JSON files and keeps them in two forms: the entries
 * as written, and the items as published to clients. The constructor does all the reading and
 * converting, and the lookups only read what it built. Callers work with friendly ids;
 * FindByCatalogId leads from a published id back to its entry.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ringfall.Server.Data;

/// <summary>The items of data/catalog. The server knows them by friendly id; catalog ids exist for the wire alone.</summary>
sealed class Catalog
{
    readonly OrderedDictionary<string, CatalogEntry> entries = [];
    readonly Dictionary<string, CatalogItem> published;

    public Catalog(string folder, bool withDeveloperItems)
    {
        // Ordinal order fixes the order of the entries, and so of Items, whatever order the file
        // system lists the files in.
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var file = BackendJson.ReadFile<CatalogFile>(path);
            if (file.IsForDevelopers && !withDeveloperItems)
                continue;

            foreach (var entry in file.Items)
            {
                // The file's content type replaces whatever the item itself states. Skipped
                // developer files do not get this far, so their ids cannot clash with others.
                if (!entries.TryAdd(entry.Id, entry with { ContentType = file.ContentType }))
                    throw new InvalidDataException($"{path}: {entry.Id} is defined twice.");
            }
        }

        Items = [.. entries.Values.Select(Publish)];
        // Zip pairs by position, which is right only because Items was just built from the same
        // entries in the same order.
        published = entries.Keys.Zip(Items).ToDictionary();
    }

    /// <summary>The catalog as clients receive it.</summary>
    public List<CatalogItem> Items { get; }

    public CatalogEntry this[string friendlyId] => entries[friendlyId];

    public CatalogEntry? Find(string friendlyId) => entries.GetValueOrDefault(friendlyId);

    public CatalogEntry? FindByCatalogId(string id) => entries.Values.FirstOrDefault(entry => published[entry.Id].Id == id);

    public IEnumerable<CatalogEntry> OfKind(string contentType) => entries.Values.Where(entry => entry.ContentType == contentType);

    /// <summary>
    /// An unknown id throws KeyNotFoundException. An amount of zero is fine, and Inventory.List
    /// needs it for currencies that the player has none of.
    /// </summary>
    public InventoryItem Stack(string friendlyId, int amount, Dictionary<string, object?>? properties = null) =>
        new() { Id = published[friendlyId].Id, Type = published[friendlyId].Type, Amount = amount, DisplayProperties = properties };

    /// <summary>Derived rather than authored, so that it is stable and no designer has to invent one.</summary>
    static string CatalogId(string friendlyId) => new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(friendlyId)).AsSpan(0, 16)).ToString();

    static CatalogItem Publish(CatalogEntry entry) => new()
    {
        Id = CatalogId(entry.Id),
        Type = entry.ContentType == ContentTypes.Currency ? nameof(CatalogItemType.currency) : nameof(CatalogItemType.catalogItem),
        ContentType = entry.ContentType,
        AlternateIds = [new(AlternateId.FriendlyId, entry.Id)],
        Tags = entry.Rarity is { } rarity ? [rarity.ToString()] : [],
        PriceOptions = entry.Price is { } price ? new([Publish(price)]) : null,
        ItemReferences = [.. entry.Contains.Select(part => new ItemReference(CatalogId(part.ItemId), part.Amount))],
        DisplayProperties = entry.Properties,
        StartDate = entry.StartDate,
    };

    /// <summary>
    /// Hashing the friendly id gives the same id that the paid item is published under, without
    /// looking that item up.
    /// </summary>
    static PriceOption Publish(List<ItemPrice> price) => new([.. price.Select(part => part with { ItemId = CatalogId(part.ItemId) })]);

    sealed record CatalogFile(string ContentType, List<CatalogEntry> Items, bool IsForDevelopers = false);
}
