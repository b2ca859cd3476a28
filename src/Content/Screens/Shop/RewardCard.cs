/*
 * Builds a reward display in two halves: a card on a canvas in the world, and a booth of models
 * apart from it. A render texture joins them, as the booth's lens draws into it and the card's
 * picture shows it. The returned RewardDisplayHelper refers to parts of both halves, so it can
 * fill in the card and choose the model. The caller needs the booth as well as the card, or the
 * picture has no source.
 */
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Content.Models;
using Ringfall.Content.Stage;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Content.Screens.Shop.ShopPieces;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>The big card of an opened box. It hangs in the world, and a booth elsewhere pictures the model that it shows.</summary>
public static class RewardCard
{
    /// <summary>
    /// These sizes are in the kit's units. Magnification then brings the card to 1225 by 1764 units
    /// of its canvas.
    /// </summary>
    const float Width = 500;
    const float Height = 720;
    const float FooterHeight = 200;
    const float ModelSize = 560;
    const int ModelPixels = 768;

    /// <summary>Lets the card be laid out in the kit's sizes, though its canvas has finer units.</summary>
    const float Magnification = 2.45f;

    public static RewardDisplayHelper Build(out Node booth)
    {
        var lens = PhotoBooth.Lens(span: 3);
        var character = MenuFigure.Build();
        var gliderTable = PhotoBooth.Turntable("Glider", out var gliderTop);
        var itemTable = PhotoBooth.Turntable("Item", out var itemTop);
        var currencyTable = PhotoBooth.Turntable("Currency", out var currencyTop);
        var currencies = new CurrencyRewardHelper
        {
            coins = Heap(Currencies.Coins), gems = Heap(Currencies.Gems), tokens = Heap(Currencies.Tokens),
        };
        // The plate is centred 200 units above the card's bottom, near the top edge of the footer.
        // The duplicate ribbon has the same position.
        var rarity = Slate(Palette.Common).Sized(280, 56).CenteredAt(Anchor.Bottom, 0, FooterHeight);
        // Initializers run from top to bottom, and emoteIcon declares the emote variable that
        // emoteRoot reads, so those two must keep their order.
        var card = new RewardDisplayHelper
        {
            bgCanvas = new Widget("Card").With(new CanvasRoot { IsInWorld = true, SortOrder = -1 }),
            bgGradient = Gradient(LargestCut, 2 * Outline),
            shine = Rays(Width - Gap).CenteredAt(Anchor.Center, 0, 90),
            rarityBG = rarity,
            rarityLabel = Title().Wide(250),
            headerTop = Section().OnDark().Wide(Width - 2 * Margin),
            headerBottom = Heading().Wide(Width - 2 * Margin),
            duplicateRoot = Ribbon(Palette.Coral, Icon("token", SmallIcon), Title("REWARD_DUPLICATE"))
                .CenteredAt(Anchor.Bottom, 0, FooterHeight),

            menuChar = character,
            charRoot = character.Node.Placed(0, -1.2f, 0).Turned(0, 192, 0),
            gliderRoot = gliderTable,
            gliderHelper = new GliderSkinHelper { objectRoot = gliderTop.Scaled(0.68f).Placed(0, -1.85f, 0) },
            itemRoot = itemTable,
            prefabDisplayHelper = new TemplateDisplayHelper { objectRoot = itemTop.Scaled(1.7f) },
            currencyRoot = currencyTable,
            currencyHelper = currencies,
            emoteIcon = Icon(sprite: null, 340).CenteredAt(Anchor.Center, 0, 90).As(out var emote),
            emoteRoot = emote.Node,

            itemContents = Layer(),
            itemCount = Heading().At(Anchor.TopRight, -Margin, -Gap),
            itemLevel = Title().At(Anchor.TopLeft, Margin + SmallGap, -Margin),
            itemsOwned = Body().Outlined(),
            progressBar = Solid(Tones.Good).Fill().Widget,
            upgradeArrow = Icon("arrowUp", MediumIcon).CenteredAt(Anchor.Right).Node,
        };

        // The fill sits in a box inset by Outline, so that even a full bar leaves the rim of the
        // track visible.
        var bar = BarTrack(Box(card.progressBar).Fill(Outline), card.itemsOwned)
            .Sized(340, 36).At(Anchor.Bottom, 0, Gap).With(card.upgradeArrow);
        // The top padding of 38 keeps the text clear of the rarity plate, which is 56 tall and
        // hangs over the footer's edge by about half.
        var footer = Column(card.headerTop, card.headerBottom).Aligned(Anchor.Top).Padded(new Edges(Top: 38)).Tall(FooterHeight)
            .At(Anchor.Bottom, 0, Outline).FillWidth(Outline, Outline)
            .Over(On(new FooterPlate { Color = Palette.Ink, Border = 0, Cut = LargestCut }));
        var picture = Picture(null).Sized(ModelSize).CenteredAt(Anchor.Center, 0, 100);
        // One texture goes to both the lens and the picture. With separate ones the card would
        // never show what the lens sees.
        picture.Texture = lens.Target = new RenderTexture(ModelPixels, ModelPixels);

        // The three heaps share one turntable, and the helper that refers to them is attached
        // beside them.
        currencyTop.Scaled(1.35f).With(currencies.coins, currencies.gems, currencies.tokens, currencies);
        booth = PhotoBooth.Booth("CardBooth", 1).With(
            lens, character, gliderTable, itemTable, currencyTable, card.gliderHelper, card.prefabDisplayHelper);
        card.itemContents.With(card.itemCount, card.itemLevel, bar);
        // Children are listed from back to front. The duplicate ribbon follows the rarity plate
        // and so covers it when shown, and itemContents comes last to stay above the frame.
        card.bgCanvas.With(Box(
            Flat(Palette.Ink, LargestCut + Outline).Fill(), card.bgGradient, card.shine, picture, emote, footer,
            Frame(Palette.Cream, LargestCut, thickness: Outline).Fill(Outline), rarity.With(card.rarityLabel), card.duplicateRoot,
            card.itemContents)
            .Sized(Width, Height).Scaled(Magnification).Untouchable());
        return card.bgCanvas.Add(card);
    }

    static Node Heap(string currency) => ModelCatalog.MeshOf(currency).ToNode(currency, ModelMaterials.CloseUp);
}
