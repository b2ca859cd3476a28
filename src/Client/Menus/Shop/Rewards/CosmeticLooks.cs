namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>Finds skins, gliders and emotes by their kind of reward, and what is needed to draw them.</summary>
public static class CosmeticLooks
{
    static SkinManager Skins => SkinManager.Instance;

    public static bool IsCosmetic(this RewardType type) => type is RewardType.SKIN or RewardType.GLIDER or RewardType.EMOTE;

    /// <summary>The id of the look that stands for any cosmetic of a kind and a rarity.</summary>
    public static string KeyOf(RewardType kind, SkinRarity rarity) => $"RANDOM_{kind}_{rarity}";

    public static RewardItemVisualDef LookOf(RewardType kind, BaseSkinData? item) =>
        MenuVisualManager.Instance.GetRewardVisual(KeyOf(kind, item?.Rarity ?? SkinRarity.COMMON));

    public static BaseSkinData? Find(RewardType kind, string id) => kind switch
    {
        RewardType.EMOTE => Skins.EmotesManager.GetItem(id),
        RewardType.GLIDER => Skins.GliderSkinManager.GetItem(id),
        _ => Skins.CharacterSkinManager.GetItem(id),
    };

    public static BaseSkinData? Draw(RewardType kind, SkinRarity rarity, bool includeBetter) => kind switch
    {
        RewardType.EMOTE => Skins.EmotesManager.GetRandomItemWithRarity(rarity, includeBetter),
        RewardType.GLIDER => Skins.GliderSkinManager.GetRandomItemWithRarity(rarity, includeBetter),
        _ => Skins.CharacterSkinManager.GetRandomItemWithRarity(rarity, includeBetter),
    };

    public static string NameOf(BaseSkinData? item) => RewardTexts.TranslatedIfKnown(item switch
    {
        CharacterSkinData skin => skin.Name,
        GliderSkinData glider => glider.Name,
        EmoteCosmeticData emote => emote.Name,
        PerkData perk => perk.Name,
        _ => null,
    });

    /// <summary>Does not call back without an item, or if its icon fails to load.</summary>
    public static void LoadIcon(BaseSkinData? item, Action<Sprite> loaded)
    {
        if (item?.Icon is { } address)
            Skins.CosmeticsIconLoader.LoadCosmeticIconAsync(address, loaded);
    }

    /// <summary>Does not call back if the picture fails to load.</summary>
    public static void LoadArtAsync(string address, Action<Sprite> loaded) => AssetLibrary.LoadAsync<Sprite>(address, sprite =>
    {
        if (sprite is null)
            Log.Error("failed to load reward Art: " + address);
        else
            loaded(sprite);
    });
}
