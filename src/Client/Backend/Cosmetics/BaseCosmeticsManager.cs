/*
 * Turns the shared definitions that a subclass supplies into display records, filled from the
 * matching catalog item. Refresh builds the list that the GetPlayerItems methods read, which is
 * empty until then. Look-ups and draws bypass that list and build a new record from the
 * definitions each time.
 */
namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>Builds one kind of cosmetic's records from the catalog.</summary>
public abstract class BaseCosmeticsManager<TData, TDefinition> : ICosmeticsManager<TData>
    where TData : BaseSkinData, new()
    where TDefinition : SharedRarityItemDefinition
{
    List<TData> _playerSkins = [];

    /// <summary>The setting that holds the selection.</summary>
    protected abstract string SelectedSkinKey { get; }

    public void Refresh()
    {
        var running = Version.Parse(Application.Version);
        var records = GetSharedSkins().OrderBy(definition => definition.Rarity).Select(definition => Build(definition, definition.ID));
        // Leaves out records that need a newer game than the one running. The list is replaced,
        // not changed, so one fetched earlier keeps its old contents.
        _playerSkins = [.. records.Where(record => running >= record.Version)];
        OnRefreshed();
    }

    /// <summary>Called once the records have been built anew, as after the inventory has changed.</summary>
    protected virtual void OnRefreshed()
    {
    }

    public virtual TData? GetItem(string? skinID)
    {
        var definitions = GetSharedSkins();
        // An unknown id borrows the first definition's look but keeps the requested id as its
        // skinID.
        return definitions.Count == 0 ? null : Build(definitions.Find(known => known.ID == skinID) ?? definitions[0], skinID ?? "");
    }

    public TData? GetRandomItem() => Draw(GetSharedSkins());

    public TData? GetRandomItemWithRarity(SkinRarity rarity, bool includeBetter) =>
        Draw(GetSharedSkins().FindAll(definition => includeBetter ? definition.Rarity >= rarity : definition.Rarity == rarity));

    public IReadOnlyList<TData> GetPlayerItems() => _playerSkins;

    public List<TData> GetPlayerItemsWithRarity(SkinRarity rarity) => _playerSkins.FindAll(record => record.Rarity == rarity);

    public abstract bool IsCosmeticEquipped(string cosmeticId);

    protected abstract List<TDefinition> GetSharedSkins();

    static TData Build(TDefinition definition, string skinID)
    {
        var record = new TData();
        record.FillFromJson(PlayFabHelper.Instance.FindCatalogItem(definition.ID)?.DisplayProperties, definition.Rarity, skinID, definition.ID);
        return record;
    }

    /// <summary>
    /// Goes through the virtual GetItem, so a subclass's override applies to draws as well.
    /// </summary>
    TData? Draw(List<TDefinition> definitions) => definitions.Count == 0 ? null : GetItem(Dice.Pick(definitions).ID);
}
