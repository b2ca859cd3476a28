/*
 * Builds the fixed-size tile for one reward as a widget tree with a RewardItemHelper on it. Build
 * makes one content layer for each kind of reward (currency, box, items, unlock, skin), lays them
 * all over the same spot under one content root, and gives the helper each layer and the parts
 * inside it. Most art is made without a sprite, so a tile shows its reward only once the helper
 * has been given its data. The private methods make the pieces and pass inner parts back through
 * out parameters.
 */
using Ringfall.Client.Menus.Shop.Rewards;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Shop.ShopPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>The small tile of a reward. Fill it with <see cref="RewardItemHelper.SetData"/>, and scale it to fit.</summary>
public static class RewardTile
{
    public const float Width = 220;
    public const float Height = 270;

    const float ArtSize = 164;
    /// <summary>
    /// Not a size but an offset: the art is centred this far above the middle of the tile.
    /// </summary>
    const float ArtHeight = 4;

    /// <summary>
    /// Static, so Build hands the same material to the helper of each tile.
    /// </summary>
    public static readonly Material Gleam = new("Gleam") { Shader = "canvas-gleam" };

    public static RewardItemHelper Build()
    {
        // These pieces are made before the initializer because it needs each one twice, once
        // inside a layer and once as a field of the helper.
        var switcher = Switcher();
        var claimedIcon = Icon(sprite: null, 120).CenteredAt(Anchor.Center, 0, ArtHeight);
        var skinPlate = RarityPlate(Title().Saying("?").OnCorner(), out var skinRarity);
        var boxPlate = RarityPlate(null, out var boxRarity);
        var amount = Footer(Subheading());
        // The initializer takes the LocalizedText from this label with Require, so the Localized
        // call must stay.
        var about = Caption().Outlined().Wrapped().Sized(Width - Gap, 60).At(Anchor.Bottom, 0, 10).Localized("");
        var tile = new RewardItemHelper
        {
            bgGradient = Gradient(Gap - 2, Outline),
            darkenBG = Flat(Color.White, Gap - 2).Tall(Height / 2).At(Anchor.Bottom, 0, Outline)
                .FillWidth(Outline, Outline).Node.Add(new UIGradientDirectional()),
            shine = Rays(Width - SmallGap),
            shineMaterial = Gleam,
            headerSub = Poster("", TypeScale.Body).Wide(Width - 2 * Gap - SmallGap).At(Anchor.Top, 0, -SmallGap),
            headerMain = Footer(Subheading()),

            currencyArt = Art().As(out var currencyArt),
            currencyRoot = Layer(currencyArt),
            lootboxArt = Art().As(out var boxArt),
            lootboxRoot = Layer(boxArt, boxPlate),
            lootboxRarity = boxRarity,
            itemsRoot = Layer(Art(Sprite.Load("Icons/ITEMS")), amount),
            itemHelper = amount.Node.Add(new UIItemHelper { labels = [amount] }),
            unlockIcon = Art().Sized(140).CenteredAt(Anchor.Center, 0, 20).As(out var unlockIcon),
            unlockRoot = Layer(unlockIcon, about),
            unlockDescriptionLoca = about.Require<LocalizedText>(),
            skinRoot = Layer(switcher, claimedIcon, skinPlate),
            skinRarity = skinRarity,
            skinSwitcher = switcher,
            claimedSkinHelper = claimedIcon.Node.Add(new ClaimedSkinHelper { icon = claimedIcon }),
            claimedSkinIcon = Sprite.Load("loadout"),
            claimedGliderIcon = Sprite.Load("Icons/GLIDER_DEFAULT"),
            claimedEmoteIcon = Sprite.Load("emote"),
            claimedColor = Tones.Muted,

            contentRoot = Layer(),
            claimOutline = Frame(Palette.Sun, Margin - Outline).Fill(-2 * Outline + 1).Node,
            // The tag hangs below the tile, and a press on it claims as one on the tile does.
            claimRoot = Tag(Tones.Good, "REWARD_CLAIM").With(HitArea().Floating()).CenteredAt(Anchor.Bottom, 0, -TinyGap),
            claimedRoot = Icon("check", 72).OnCorner().Node,
            lockRoot = Icon("lock", MediumIcon).OnCorner(),
            premiumLock = Sprite.Load("premiumLock"),
        };

        // The content root starts empty and is filled here, because its children are fields of the
        // same helper and can't be read inside its own initializer.
        tile.contentRoot.With(
            tile.currencyRoot, tile.lootboxRoot, tile.itemsRoot, tile.unlockRoot, tile.skinRoot, tile.headerSub, tile.headerMain);
        // Children are drawn in order, from back to front. The claim outline comes first and has a
        // negative margin, so it shows only as a rim around the tile. The claim tag, the check and
        // the lock stay outside contentRoot, so they don't depend on whether the content shows.
        return Box(tile.claimOutline, Flat(Palette.Ink, Gap).Fill(), tile.bgGradient, tile.darkenBG, tile.shine, tile.contentRoot)
            .With(tile.claimRoot, tile.claimedRoot, tile.lockRoot).Sized(Width, Height).Named("Reward").Add(tile);
    }

    static Image Art(Sprite? sprite = null) => Icon(sprite, ArtSize).CenteredAt(Anchor.Center, 0, ArtHeight);

    /// <summary>
    /// The item amount and the main header both use this, so they take the same place at the foot
    /// of the tile.
    /// </summary>
    static Label Footer(Label label) => label.Wide(Width - Gap).At(Anchor.Bottom, 0, SmallGap);

    static Widget RarityPlate(Label? note, out UIItemHelper parts)
    {
        var plate = Slate(Palette.Common);
        var name = Body().Outlined().Wide(Width - 2 * Gap);
        // The name label reaches the caller only through these parts. A null note is left out, so
        // labels holds the name alone or the name and then the note.
        parts = new UIItemHelper { graphics = [plate], labels = note is null ? [name] : [name, note] };
        return Box(plate.Fill(), name, note, parts).Sized(Width - Gap, 42).At(Anchor.Bottom, 0, SmallGap);
    }

    static IconSwitchHelper Switcher()
    {
        // The back card is added first, so the front one covers it. The switcher gets both cards
        // and both icons, with swapping turned off at the start.
        var (back, front) = (MysteryCard(out var backIcon), MysteryCard(out var frontIcon));
        return Box(back, front).CenteredAt(Anchor.Center, 7, 20).Add(new IconSwitchHelper
        {
            cardA = front, cardB = back, iconA = frontIcon, iconB = backIcon, moveAmount = 44, swapEnabled = false,
        });

        static Widget MysteryCard(out Image icon) =>
            Box(Slate(Palette.Cream, SmallGap).Fill(), Icon(sprite: null, 138).At(Anchor.Bottom, 0, Outline).As(out icon)).Sized(140, 152);
    }
}
