/*
 * Defines how rewards look and packs it into a MenuVisualManager. Look makes a complete definition
 * from an id, a type and one ground colour, and Currency and Cosmetic call it and replace only
 * what differs. Manager lists the single entries by hand and generates the rest from Grades,
 * Cosmetics, Boxes and the keys of ThingModels.
 */
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Content.Models.Things;
using static Ringfall.Content.Kit.Palette;

namespace Ringfall.Content.Screens.Shop;

/// <summary>The colours and pictures of every reward, rarity and currency.</summary>
public static class RewardLooks
{
    /// <summary>
    /// This order sets the order of the generated entries only. Colours are found by the number of
    /// the enum value, so Palette.Rarities must follow the enum and not this list.
    /// </summary>
    static readonly SkinRarity[] Grades = [SkinRarity.COMMON, SkinRarity.UNCOMMON, SkinRarity.RARE, SkinRarity.EPIC, SkinRarity.LEGENDARY];
    /// <summary>
    /// Manager crosses these with Grades, which gives 3 × 5 = 15 definitions. A kind added here
    /// gains one for each rarity.
    /// </summary>
    static readonly RewardType[] Cosmetics = [RewardType.SKIN, RewardType.GLIDER, RewardType.EMOTE];

    /// <summary>The ground that each box stands out on, and the rarity that its tile wears.</summary>
    public static readonly IReadOnlyList<(string Offer, string NameTerm, Color Ground, SkinRarity Rarity)> Boxes =
    [
        (Offers.Free, "LOOTBOX_FREE_NAME", Leaf, SkinRarity.COMMON),
        (Offers.Ad, "LOOTBOX_AD_NAME", Coral, SkinRarity.COMMON),
        (Offers.Coin, "LOOTBOX_COIN_NAME", Lagoon, SkinRarity.UNCOMMON),
        (Offers.Big, "LOOTBOX_BIG_NAME", Ring, SkinRarity.RARE),
        (Offers.Elite, "LOOTBOX_ELITE_NAME", Legendary, SkinRarity.EPIC),
    ];

    /// <summary>
    /// Each call builds a new manager. A new currency needs an entry in both visualDefs and
    /// currencyVisuals, as neither list is derived from the other. Among weapons and items, only
    /// ids that start with UNLOCK_ get a definition here.
    /// </summary>
    public static MenuVisualManager Manager() => new()
    {
        visualDefs =
        [
            Currency(Currencies.Coins, Leaf),
            Currency(Currencies.Gems, Deep),
            Currency(Currencies.Tokens, Dusk.Lighter(0.15f)),
            Currency(Currencies.BattlePassPoints, Epic),
            Currency(Currencies.Experience, Rare),
            Currency(Currencies.FreeTokens, Leaf),
            Currency(Currencies.AdTokens, Leaf),
            Look("ITEMS", RewardType.ITEMS, Lagoon) with { headerSub = "ITEMS" },
            .. Cosmetics.SelectMany(kind => Grades.Select(rarity => Cosmetic(kind, rarity))),
            .. Boxes.Select(box => Look(box.Offer, RewardType.LOOTBOX, box.Ground) with { Rarity = box.Rarity, headerSub = box.NameTerm }),
            .. ThingModels.Weapons.Keys.Concat(ThingModels.Items.Keys).Where(id => id.StartsWith("UNLOCK_"))
                .Select(id => Look(id, RewardType.UNLOCK, Coral)),
        ],
        rarityVisuals = [.. Grades.Select(rarity => new RarityVisualDef(rarity.ToString(), Rarities[(int)rarity], White))],
        currencyVisuals =
        [
            new(Currencies.Coins, Sprite.Load("coin")),
            new(Currencies.Gems, Sprite.Load("gem")),
            new(Currencies.Tokens, Sprite.Load("token")),
            new(Currencies.BattlePassPoints, Sprite.Load("pass")),
            new(Currencies.Experience, Sprite.Load("star")),
            new(Currencies.FreeTokens, Sprite.Load("ticket")),
            new(Currencies.AdTokens, Sprite.Load("ticket")),
        ],
    };

    static RewardItemVisualDef Currency(string id, Color ground) =>
        Look(id, RewardType.CURRENCY, ground) with { headerSub = id, headerSubColor = Lamp };

    /// <summary>
    /// The id combines kind and rarity through CosmeticLooks.KeyOf, so all skins of one rarity
    /// share a look. Code that looks one up has to form the key in the same way.
    /// </summary>
    static RewardItemVisualDef Cosmetic(RewardType kind, SkinRarity rarity) =>
        Look(CosmeticLooks.KeyOf(kind, rarity), kind, Rarities[(int)rarity]) with { Rarity = rarity, headerSub = kind.ToString() };

    /// <summary>
    /// One ground colour yields the whole scheme: lightened by 0.22 for bgA, unchanged for bgB and
    /// shaded by 0.6 for darkenColor. The art path follows from the id for every type, so "ITEMS"
    /// gives "Icons/ITEMS", and renaming an id changes the picture it asks for.
    /// </summary>
    static RewardItemVisualDef Look(string id, RewardType type, Color ground) => new()
    {
        visualID = id,
        Type = type,
        bgA = ground.Lighter(0.22f),
        bgB = ground,
        shineColor = White.WithAlpha(0.3f),
        shinePos = 8,
        darkenColor = ground.Shaded(0.6f),
        headerSubColor = White,
        currencyArt = $"Icons/{id}",
    };
}
