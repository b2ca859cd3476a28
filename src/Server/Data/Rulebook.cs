/*
 * Reads the data folder into typed settings, catalog, quests, seasons and server rules. Load is
 * the only way in: it runs the private constructor, checks the ids that everyone is given, and
 * turns unreadable data into a ServerStartException. The "title" folder is read twice over, as
 * text for clients and as typed values for the server, while the "server" folder is only read into
 * typed values.
 */
using Ringfall.Online.Settings;
using Ringfall.Online.TitleData.Matches;

namespace Ringfall.Server.Data;

/// <summary>Everything that the server reads from the data folder, once, as it starts.</summary>
sealed class Rulebook
{
    Rulebook(string folder, bool withDeveloperItems)
    {
        T Title<T>(string key) => BackendJson.ReadFile<T>(Path.Combine(folder, "title", key + ".json"));
        T Own<T>(string name) => BackendJson.ReadFile<T>(Path.Combine(folder, "server", name + ".json"));

        Settings = BackendSettings.Load(folder);
        // Quests and Seasons below are drawn from the catalog, so it has to be loaded before them.
        Catalog = new Catalog(Path.Combine(folder, "catalog"), withDeveloperItems);
        // Every file of the folder is included, under its name without the extension, whether or
        // not the server uses it. Parsing and serializing again drops the layout of the file.
        TitleData = Directory.GetFiles(Path.Combine(folder, "title"), "*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Order(StringComparer.Ordinal)
            .ToDictionary(key => key, key => BackendJson.Serialize(Title<object>(key)));

        // From here to QuestConfig, the values come from files that TitleData also carries, so the
        // server charges and pays by the same numbers that clients are sent.
        Offers = Title<ShopConfig>(TitleKeys.Shop).purchases;
        ItemLevels = Title<List<ItemLevelConfig>>(TitleKeys.ItemLevels);
        ItemSlots = Title<ItemSlotsConfig>(TitleKeys.ItemSlots);
        Road = Title<List<XPRoadReward>>(TitleKeys.TrophyRoad);
        TierSkipPrice = Title<BattlePassTierUpgradeConfig>(TitleKeys.BattlePass).TierSkipPrice;
        Usernames = Title<UsernameConfig>(TitleKeys.Username);
        StartingMMR = Title<MatchmakingConfig>(TitleKeys.Matchmaking).StartingMMR;
        QuestConfig = Title<QuestConfig>(TitleKeys.Quests);
        // A missing id stops the start here, so the rest of the server can rely on a key that is
        // not null.
        QuestDataKey = QuestConfig.questConfigID ?? throw new InvalidDataException($"{TitleKeys.Quests} lacks questConfigID.");
        // Converting the definitions now makes a quest without properties fail at the start, not
        // when it is first dealt to a player.
        Quests = Catalog.OfKind(ContentTypes.Quest).ToDictionary(quest => quest.Id, quest => quest.PropertiesAs<QuestDefinition>());
        // Each pass names its own tier table in a property, and that table is a title file.
        // Seasons keep the catalog's order.
        Seasons =
        [
            .. Catalog.OfKind(ContentTypes.BattlePass).Select(pass =>
                new Season(pass, Title<List<BattlePassRewards>>($"{pass.Properties?.GetValueOrDefault(BattlePassRewards.TableProperty)}"))),
        ];

        Server = Own<ServerRules>("rules");
        Boxes = Own<Dictionary<string, List<List<BoxDrop>>>>("boxes");
        News = Own<List<NewsItem>>("news");
    }

    public BackendSettings Settings { get; }
    public Catalog Catalog { get; }

    /// <summary>Compact JSON texts by key, as clients receive them.</summary>
    public Dictionary<string, string> TitleData { get; }

    public List<ShopPurchaseDef> Offers { get; }
    public List<ItemLevelConfig> ItemLevels { get; }
    public ItemSlotsConfig ItemSlots { get; }
    public List<XPRoadReward> Road { get; }
    public ItemPrice TierSkipPrice { get; }
    public UsernameConfig Usernames { get; }
    public int StartingMMR { get; }
    public QuestConfig QuestConfig { get; }
    public string QuestDataKey { get; }
    public Dictionary<string, QuestDefinition> Quests { get; }
    public List<Season> Seasons { get; }
    public ServerRules Server { get; }

    /// <summary>Each offer's box: one list of possible drops per reward.</summary>
    public Dictionary<string, List<List<BoxDrop>>> Boxes { get; }

    public List<NewsItem> News { get; }

    public static Rulebook Load(ServerOptions options)
    {
        try
        {
            var rules = new Rulebook(options.DataFolder, options.SellsDeveloperItems);
            // FirstOrDefault gives null when every id is known, so the pattern matches only an
            // unknown one. An item from a developer file counts as unknown unless
            // SellsDeveloperItems is set.
            if (options.GivesEveryone.FirstOrDefault(id => rules.Catalog.Find(id) is null) is { } unknown)
                throw new ServerStartException($"There is no item {unknown} in the catalog to give everyone.");

            return rules;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Only the three kinds of exception in the filter are wrapped; others leave Load as
            // they are.
            throw new ServerStartException($"Cannot read the game's data: {e.Message}", e);
        }
    }

    public PlayFabEnvironmentConfig? FindEnvironment(string titleId) => Settings.Environments.Find(row => row.TitleID == titleId);
}
