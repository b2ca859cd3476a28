namespace Ringfall.Online.Economy;

/// <summary>The service's kinds of catalog item, spelled as it writes them.</summary>
public enum CatalogItemType
{
    invalid = -1,
    bundle,
    catalogItem,
    currency,
    store,
    ugc,
    subscription,
}
