namespace Ringfall.Client.Backend.Unlocks;

/// <summary>Knows which features and weapons the player has unlocked.</summary>
public sealed class UnlocksManager : MonoSingleton<UnlocksManager>
{
    public const string SHOP_UNLOCK = "UNLOCK_SHOP";
    public const string BATTLE_PASS_UNLOCK = "UNLOCK_BATTLE_PASS";
    public const string PARTY_CREATE_UNLOCK = "UNLOCK_PARTY_CREATE";
    public const string WEAPON_UNLOCK_SNIPER = "UNLOCK_WEAPON_SNIPER";
    public const string WEAPON_UNLOCK_GRENADE_LAUNCHER = "UNLOCK_WEAPON_GRENADE_LAUNCHER";
    public const string WEAPON_UNLOCK_MINIGUN = "UNLOCK_WEAPON_MINIGUN";

    public const int NotOnTheRoad = -1;

    List<UnlockData> _unlocks = [];

    public void Refresh()
    {
        Log.Info("Refresh UnlocksManager");
        _unlocks = SharedTitleData.GetSharedUnlocks().ConvertAll(definition => GetItem(definition.ID));
    }

    /// <summary>A fresh record of an item that is in the catalog.</summary>
    public UnlockData GetItem(string id)
    {
        var item = PlayFabHelper.Instance.FindCatalogItem(id) ?? throw new ArgumentException("Could not find catalog item: " + id);
        var name = ItemProperties.Text(item.DisplayProperties, "Name", owner: "");
        string Text(string key) => ItemProperties.Text(item.DisplayProperties, key, name);

        return new UnlockData(
            item.GetFriendlyId() ?? Text("ID"),
            name,
            Text("Description"),
            Text("Info"),
            Text("Unlock"),
            Text("Icon"),
            Text("Prefab"),
            ItemProperties.GetVersion(item.DisplayProperties, name),
            Owned: item.GetInventoryItem().GetInventoryItemAmount() > 0);
    }

    public UnlockData? GetUnlock(string friendlyId) => _unlocks.Find(unlock => unlock.ID == friendlyId);

    public UnlockData? FindUnlockItem(string unlockKey) => _unlocks.Find(unlock => unlock.Unlock == unlockKey);

    public bool IsUnlocked(string unlock) => FindUnlockItem(unlock)?.Owned ?? false;

    /// <summary>Owned, or its tier of the trophy road is claimed.</summary>
    public bool IsUnlockedInXpRoad(string itemId) =>
        IsUnlocked(itemId)
        || XPRoadHelper.GetClaimedRewards().claimed
            .Contains(XPRoadHelper.GetRewards().FindIndex(tier => tier.rewards.FirstOrDefault()?.item_id == itemId));

    /// <summary>The trophies at which the road grants an unlock, or <see cref="NotOnTheRoad"/>.</summary>
    public int TrophiesFor(string unlockKey) => FindUnlockItem(unlockKey) is { } unlock
        ? XPRoadHelper.GetRewards().Find(tier => tier.rewards.FirstOrDefault()?.item_id == unlock.ID)?.points_required ?? NotOnTheRoad
        : NotOnTheRoad;

    /// <summary>
    /// Whether the player has the trophies for a road unlock: once he has, it waits only for its tier to be claimed, and a lock
    /// that still named the count would ask for what he has already done.
    /// </summary>
    public static bool IsReachedOnTheRoad(int cups) => cups >= 0 && XPRoadHelper.GetXPCurrency() >= cups;

    /// <summary>A lock badge's text: the trophies that open the feature, or once they are reached, that the road waits.</summary>
    public static string LockedLabel(string text, int cups) =>
        IsReachedOnTheRoad(cups) ? Terms.Translate("LOCKED_CLAIM") : text.Replace("{0}", cups.ToString());

    public bool IsWeaponUnlocked(WeaponID weaponId) => weaponId switch
    {
        WeaponID.GRENADE_LAUNCHER => IsUnlockedInXpRoad(WEAPON_UNLOCK_GRENADE_LAUNCHER),
        WeaponID.SNIPER => IsUnlockedInXpRoad(WEAPON_UNLOCK_SNIPER),
        WeaponID.SMG_LARGE => IsUnlockedInXpRoad(WEAPON_UNLOCK_MINIGUN),
        _ => true,
    };

    protected override void OnAwake()
    {
        Refresh();
        EconomyChanges.Any += Refresh;
    }

    protected override void OnDestroy() => EconomyChanges.Any -= Refresh;
}
