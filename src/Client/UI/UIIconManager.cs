namespace Ringfall.Client.UI;

/// <summary>The icons of whatever can be picked up, carried or killed with.</summary>
public sealed class UIIconManager : Component
{
    public required IconDef noIcon;
    public required IReadOnlyList<IconDef> Icons;
    public required IReadOnlyList<Sprite> armorTiers;
    public required IReadOnlyList<Sprite> upgradeTiers;
    public required Sprite generalPingSprite;
    public required Sprite enemyPingSprite;

    Dictionary<string, IconDef> IconDict = [];

    public static UIIconManager Instance { get; private set; } = null!; // It wakes with the singletons, before any screen.

    public IconDef GetIcon(string ID) => IconDict.GetValueOrDefault(ID, noIcon);

    public Sprite GetWeaponIcon(WeaponID weapon) => GetIcon($"WEAPON_{weapon}").icon;

    public Sprite GetItemSprite(ItemType type) => type switch
    {
        ItemType.BANDAGE => GetIcon("INVENTORY_BANDAGE").icon,
        ItemType.PLATE => GetIcon("INVENTORY_PLATE").icon,
        ItemType.HEALTH_KIT => GetIcon("INVENTORY_HEALTH_KIT").icon,
        ItemType.BIG_REPAIR => GetIcon("INVENTORY_ARMOR_REPAIR_BIG").icon,
        ItemType.COIN => GetIcon("INVENTORY_COIN").icon,
        >= ItemType.UPGRADE_UNCOMMON and <= ItemType.UPGRADE_SUPER => upgradeTiers[type - ItemType.UPGRADE_UNCOMMON],
        _ => generalPingSprite,
    };

    public Sprite GetArmorIcon(float maxArmor) => armorTiers[maxArmor switch { < 60 => 0, < 80 => 1, < 100 => 2, _ => 3 }];

    /// <summary>
    /// Reads every icon's drawing on another thread, and whatever else is named, so that a pickup's icon or a player's head, first
    /// shown in a fight, is not made in that frame. The sprites are looked up here, as the asset library belongs to the main thread.
    /// </summary>
    public void ReadAhead(params IEnumerable<string> moreAddresses)
    {
        Sprite[] sprites =
        [
            .. moreAddresses.Where(address => address.Length > 0).Select(Sprite.Load),
            .. Icons.Select(icon => icon.icon), .. armorTiers, .. upgradeTiers, generalPingSprite, enemyPingSprite, noIcon.icon,
        ];
        Task.Run(() =>
        {
            foreach (var sprite in sprites)
                Log.Guard(sprite.Read);
        });
    }

    protected override void OnWake()
    {
        Instance = this;
        IconDict = Icons.ToDictionary(icon => icon.ID);
    }
}
