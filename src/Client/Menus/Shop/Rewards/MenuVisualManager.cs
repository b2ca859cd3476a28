namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>The menu's tables of looks for rewards, rarities and currencies. Each falls back on its first row.</summary>
public sealed class MenuVisualManager : MonoSingleton<MenuVisualManager>
{
    const float BoundlessRing = 5000;

    public required IReadOnlyList<RewardItemVisualDef> visualDefs;
    public required IReadOnlyList<RarityVisualDef> rarityVisuals;
    public required IReadOnlyList<CurrencyVisualDef> currencyVisuals;

    public RewardItemVisualDef GetRewardVisual(string ID)
    {
        var look = visualDefs.FirstOrDefault(look => look.visualID == ID);
        if (look is null)
            Log.Error("reward visual not found!  " + ID);
        return look ?? visualDefs[0];
    }

    public RarityVisualDef GetRarityVisualDef(SkinRarity rarity) => GetRarityVisualDef(rarity.ToString());

    public RarityVisualDef GetRarityVisualDef(string ID) => rarityVisuals.FirstOrDefault(look => look.rarityID == ID, rarityVisuals[0]);

    public CurrencyVisualDef GetCurrencyVisual(string ID) =>
        currencyVisuals.FirstOrDefault(look => look.currencyID == ID, currencyVisuals[0]);

    protected override bool DontDestroy() => false;

    // The shaders would otherwise keep the last match's ring, and dusk would fall on the menu.
    protected override void OnStart()
    {
        Material.GlobalFloats["_RingRadius"] = BoundlessRing;
        Material.GlobalFloats["_RingPosX"] = 0;
        Material.GlobalFloats["_RingPosZ"] = 0;
    }
}
