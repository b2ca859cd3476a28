namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The player's cosmetics: a manager for each kind, the skin colours, and the perks' upgrade levels.</summary>
public sealed class SkinManager : MonoSingleton<SkinManager>
{
    public const string SkinColorKey = "SKIN_COLOR";

    /// <summary>By colour id; never empty.</summary>
    public required List<Color> SkinColors;

    public event Action<string>? ItemUpgraded;

    public ISkinManager<CharacterSkinData> CharacterSkinManager { get; } = new CharacterSkinManager();
    public ISkinManager<GliderSkinData> GliderSkinManager { get; } = new GliderSkinManager();
    public IUsableCosmeticsManager<EmoteCosmeticData> EmotesManager { get; } = new EmoteCosmeticsManager();
    public IUsableCosmeticsManager<PerkData> PerkManager { get; } = new PerkManager();
    public CosmeticsIconLoader CosmeticsIconLoader { get; } = new();

    public int OwnedSkinCount => CharacterSkinManager.GetPlayerItems().Count(skin => skin.Owned);

    /// <summary>The rarity that an id such as "RANDOM_SKIN_EPIC" ends in.</summary>
    public static SkinRarity ParseRarity(string text) =>
        text.Split('_')[^1] is var name && Enum.IsDefined(typeof(SkinRarity), name) ? Enum.Parse<SkinRarity>(name) : SkinRarity.INVALID;

    public void RefreshSkins()
    {
        CharacterSkinManager.Refresh();
        GliderSkinManager.Refresh();
        EmotesManager.Refresh();
        PerkManager.Refresh();
    }

    /// <summary>Perk slots open as the player collects skins; one that the title data does not know never does.</summary>
    public bool IsItemSlotLocked(int slotIndex) => OwnedSkinCount < SkinsToUnlock(slotIndex);

    public int SkinsToUnlock(int slotIndex) =>
        SharedTitleData.GetItemSlotsConfig()?.SkinsToUnlock is { } needed && slotIndex < needed.Count ? needed[slotIndex] : int.MaxValue;

    public ItemLevelConfig? GetUpgradeConfig(SkinRarity rarity) =>
        SharedTitleData.GetItemUpgradeConfig().Find(row => ParseRarity(row.Rarity) == rarity);

    public int GetMaxLevel(SkinRarity rarity) => GetUpgradeConfig(rarity)?.Levels.Count ?? 0;

    public int GetCurrentItemLevel(string? itemId) =>
        string.IsNullOrEmpty(itemId) ? 0 : PlayFabEconomyManager.Instance.GetItemUpgradeState(itemId).CurrentLevel;

    public int GetNextLevelItemRequirement(int currentLevel, SkinRarity rarity) => NextStep(currentLevel, rarity)?.Count ?? 0;

    public int GetNextLevelCoinRequirement(int currentLevel, SkinRarity rarity) => NextStep(currentLevel, rarity)?.Cost ?? 0;

    /// <summary>The copies that the player holds.</summary>
    public int GetNextLevelItemProgress(string itemId) => PlayFabHelper.Instance.GetItemCountInInventory(itemId);

    public void UpgradeItem(string itemId)
    {
        PopupManager.Current?.OpenPopup(PopupManager.WaitPopup);
        PlayFabEconomyManager.Instance.UpgradeItem(itemId, isUpgraded =>
        {
            PopupManager.Current?.CloseAllPopups();
            if (!isUpgraded)
            {
                Log.Error("Item Upgrade Error");
                return;
            }

            Log.Info("Item Upgrade Success! State: " + PlayFabEconomyManager.Instance.GetItemUpgradeState(itemId).GetJsonString());
            ItemUpgraded?.Invoke(itemId);
        });
    }

    public int GetSelectedSkinColorID() => ClampColor(SaveManager.Instance.GetInt(SkinColorKey, 0));

    public void SetSkinColor(int id) => SaveManager.Instance.SetInt(SkinColorKey, ClampColor(id));

    /// <summary>Any id will do: another player's client chose it.</summary>
    public Color GetSkinColor(int id) => SkinColors[ClampColor(id)];

    public Color GetSelectedSkinColor() => GetSkinColor(GetSelectedSkinColorID());

    /// <summary>The address of a skin's head in a skin colour, or "" for no skin: its plain head's address, "/" and the colour's id.</summary>
    public string HeadIconOf(string? skinId, int colorId) => InColor(CharacterSkinManager.GetItem(skinId)?.HeadIcon, colorId);

    /// <summary>The address of a skin's portrait in a skin colour, as <see cref="HeadIconOf"/>.</summary>
    public string PortraitOf(string? skinId, int colorId) => InColor(CharacterSkinManager.GetItem(skinId)?.Icon, colorId);

    protected override void OnAwake()
    {
        RefreshSkins();
        EconomyChanges.Any += RefreshSkins;
    }

    protected override void OnDestroy() => EconomyChanges.Any -= RefreshSkins;

    ItemLevelDefinition? NextStep(int currentLevel, SkinRarity rarity) => GetUpgradeConfig(rarity)?.Levels.ElementAtOrDefault(currentLevel);

    int ClampColor(int id) => Math.Clamp(id, 0, SkinColors.Count - 1);

    string InColor(string? address, int colorId) => string.IsNullOrEmpty(address) ? "" : $"{address}/{ClampColor(colorId)}";
}
