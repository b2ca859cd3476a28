namespace Ringfall.Client.Backend.Economy;

/// <summary>Tells those who build views of the catalog and the inventory when to build them again.</summary>
public static class EconomyChanges
{
    public static event Action Any
    {
        add
        {
            PlayFabHelper.OnInventoryUpdated += value;
            PlayFabEconomyManager.OnCatalogRefresh += value;
            PlayFabEconomyManager.OnEconomyRefresh += value;
        }
        remove
        {
            PlayFabHelper.OnInventoryUpdated -= value;
            PlayFabEconomyManager.OnCatalogRefresh -= value;
            PlayFabEconomyManager.OnEconomyRefresh -= value;
        }
    }
}
