/*
 * Parses title data records from JSON on request and builds lists of cosmetics from the catalog.
 * The config getters go through Read, which looks a key up in the cached player data. The cosmetic
 * getters go through Cosmetics, which gets its items from ById, already filtered by content type
 * and sorted, then drops the hidden ones and those without a valid rarity.
 */
namespace Ringfall.Client.Backend.Player;

/// <summary>Typed views of the title data and the catalog. Each call reads afresh; a record is null until the first login.</summary>
public static class SharedTitleData
{
    public static AppConfig? GetAppConfig() => Read<AppConfig>(TitleKeys.App);

    public static ShopConfig? GetShopConfig() => Read<ShopConfig>(TitleKeys.Shop);

    public static LeagueConfig? GetLeagueConfig() => Read<LeagueConfig>(TitleKeys.Leagues);

    public static MatchmakingConfig? GetMatchmakingConfig() => Read<MatchmakingConfig>(TitleKeys.Matchmaking);

    public static QualityConfig? GetQualityConfig() => Read<QualityConfig>(TitleKeys.Quality);

    public static FirstMatchConfig? GetFirstMatchConfig() => Read<FirstMatchConfig>(TitleKeys.FirstMatch);

    public static UsernameConfig? GetUsernameConfig() => Read<UsernameConfig>(TitleKeys.Username);

    public static SocialConfig? GetSocialConfig() => Read<SocialConfig>(TitleKeys.Social);

    public static HttpConfig? GetHttpConfig() => Read<HttpConfig>(TitleKeys.Http);

    public static ItemSlotsConfig? GetItemSlotsConfig() => Read<ItemSlotsConfig>(TitleKeys.ItemSlots);

    public static BattlePassTierUpgradeConfig? GetBattlePassConfig() => Read<BattlePassTierUpgradeConfig>(TitleKeys.BattlePass);

    public static TutorialConfig? GetTutorialConfig() => Read<TutorialConfig>(TitleKeys.Tutorial);

    /// <summary>
    /// Any mode other than ROYALE_DUO reads the solo record.
    /// </summary>
    public static GameModeConfig? GetGameModeConfig(GameMode mode) =>
        Read<GameModeConfig>(mode == GameMode.ROYALE_DUO ? TitleKeys.DuoMode : TitleKeys.SoloMode);

    public static List<LootBoxVisualDef> GetLootboxVisuals() => Read<List<LootBoxVisualDef>>(TitleKeys.LootBoxVisuals) ?? [];

    public static List<ItemLevelConfig> GetItemUpgradeConfig() => Read<List<ItemLevelConfig>>(TitleKeys.ItemLevels) ?? [];

    /// <summary>Empty for a rarity that has no table.</summary>
    public static List<ItemLevelDefinition> GetItemUpgradeLevels(string rarity) =>
        GetItemUpgradeConfig().Find(row => row.Rarity == rarity.ToUpperInvariant())?.Levels ?? [];

    /// <summary>
    /// The level is a zero-based index into the rarity's list. A rarity without a table yields an
    /// empty list, so every level throws for it, as does a level past the end.
    /// </summary>
    public static ItemLevelDefinition GetItemUpgradeLevel(string rarity, int level) => GetItemUpgradeLevels(rarity)[level];

    public static List<SharedCharacterSkinDefinition> GetSharedSkins() => Cosmetics<SharedCharacterSkinDefinition>(ContentTypes.Skin);

    public static List<SharedGliderSkinDefinition> GetSharedGliderSkins() => Cosmetics<SharedGliderSkinDefinition>(ContentTypes.Glider);

    public static List<SharedEmoteDefinition> GetSharedEmotes() => Cosmetics<SharedEmoteDefinition>(ContentTypes.Emote);

    public static List<SharedPerkDefinition> GetSharedPerks() => Cosmetics<SharedPerkDefinition>(ContentTypes.Perk);

    /// <summary>
    /// Does not pass through Cosmetics, so hidden unlocks are listed too and no rarity tag is
    /// needed.
    /// </summary>
    public static List<UnlockDefinition> GetSharedUnlocks() => [.. ById(ContentTypes.Unlock).Select(item => new UnlockDefinition(item.ID))];

    public static SkinRarity GetRarity(CatalogItem? item)
    {
        foreach (var tag in item?.Tags ?? [])
        {
            // The first tag that parses decides, so the order of tags matters when several do. The
            // match is case-sensitive; other tags are skipped.
            if (Enum.TryParse<SkinRarity>(tag, out var rarity))
                return rarity;
        }

        Log.Error("Invalid skin rarity on skin " + item.GetFriendlyId());
        // Cosmetics relies on this value to leave the item out of its list.
        return SkinRarity.INVALID;
    }

    /// <summary>The record under any key.</summary>
    public static T? Read<T>(string key) => PlayFabHelper.Instance.Data.TitleData.GetValue(key).ParseJson<T>();

    /// <summary>
    /// The rarity is looked up before the filter runs, so a hidden item without a rarity tag still
    /// logs an error although it is dropped anyway.
    /// </summary>
    static List<T> Cosmetics<T>(string contentType)
        where T : SharedRarityItemDefinition, new() =>
    [
        .. ById(contentType)
            .Select(entry => new T { ID = entry.ID, Enabled = !entry.Item.IsHidden(), Rarity = GetRarity(entry.Item) })
            .Where(definition => definition.Enabled && definition.Rarity != SkinRarity.INVALID),
    ];

    /// <summary>
    /// The invariant culture keeps the order the same whatever language the device uses.
    /// </summary>
    static IEnumerable<(string ID, CatalogItem Item)> ById(string contentType) =>
        PlayFabHelper.Instance.GetCatalogItems(CatalogItemType.catalogItem)[CatalogItemType.catalogItem]
            .Where(item => item.ContentType == contentType)
            .Select(item => (ID: item.GetFriendlyId() ?? "", item))
            .OrderBy(entry => entry.ID, StringComparer.InvariantCulture);
}
