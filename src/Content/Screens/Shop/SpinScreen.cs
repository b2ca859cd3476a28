/*
 * Builds the prize wheel screen: the wheel with its arrow, a place for a single item, a round mask
 * that covers the stage, and the panel that names the prize. Build makes the parts and hands them
 * to SpinViewController, which also gets a factory for the reward tiles and the settings of the
 * spin. Positions all follow from WheelRadius and WheelCentre, so the wheel, arrow and tiles move
 * together when these change.
 */
using Ringfall.Client.Menus.Shop.Reveals;
using Ringfall.Content.Sounds;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>The wheel of fortune, a great float ring at the bottom of the screen, and the panel that names its prize.</summary>
public static class SpinScreen
{
    const float WheelRadius = 680;
    /// <summary>
    /// Measured from the middle of the screen. With a radius of 680 the tiles' circle peaks at -640
    /// + 680 = 40, just above the middle, so only the upper part of the wheel is in view.
    /// </summary>
    const float WheelCentre = -640;

    public static MenuState Build()
    {
        // The tiles' box is a child of the wheel, which is the spin root, so the tiles turn with
        // it. The arrow is a sibling of the wheel and doesn't.
        var tiles = Box();
        var wheel = Box(Disc(Palette.Navy, 2 * WheelRadius - 200), Icon(KitSprites.PortraitRing, 2 * WheelRadius + 220), tiles)
            .CenteredAt(Anchor.Center, 0, WheelCentre);
        var arrow = Icon("ping", 150).CenteredAt(Anchor.Center, 0, WheelCentre + WheelRadius + 240);
        var wheelView = Layer(wheel, arrow);
        var rays = ShopPieces.Rays(2400).Tinted(Palette.Epic.WithAlpha(0.4f));
        // Lowered by the radius to cancel the offset inside itemPrefab: a tile 680 above this
        // box's centre lands at -680 + 680 = 0, the middle of the screen.
        var single = Box().CenteredAt(Anchor.Center, 0, -WheelRadius);
        var loop = new AudioSource { Clip = SoundBank.Clip("SpinLoop"), Loop = true };
        // itemPrefab builds a new tile on each call, placed one radius above the centre of its
        // box, so turning the box carries the tile along the rim. Fourteen tiles spread evenly
        // over that circle get about 305 units each (2π × 680 / 14), enough for a tile 220 wide.
        var spin = new SpinViewController
        {
            spinViewRoot = wheelView,
            singleItemViewRoot = single,
            itemRoot = tiles,
            singleItemRoot = single,
            itemDisplayRoot = Box(),
            transitionRoot = Layer(wheelView, single),
            spinRoot = wheel,
            arrowRoot = arrow.Node,
            circleMask = ShopPieces.Iris(Solid(Palette.Dusk).Fill(), rays, Display("SPIN_TITLE").CenteredAt(Anchor.Center, 0, 420)),
            skinView = PrizePanel(),
            itemPrefab = () => Box(RewardTile.Build().CenteredAt(Anchor.Center, 0, WheelRadius)),
            itemCount = 14,
            spinCurve = new Curve(new(0, 0, 0, 2.8f), new(1, 1)),
            spinAngles = 1080,
            arrowMinAngle = -12,
            arrowMaxAngle = 12,
            spinLoop = loop,
        };
        var screen = MenuScreen(
            MenuStates.Spin,
            Layer(spin.circleMask, spin.transitionRoot.With(spin.itemDisplayRoot), spin.skinView, new Mask())
                .Fill(Edges.Sides(-HeaderHeight, 0)), loop, spin);

        // Going back returns to whichever screen granted the spin.
        screen.parentState = "";
        return screen;
    }

    /// <summary>
    /// Holds the parts for both a skin and a currency prize, and two buttons that both go back on
    /// Enter: one for a new prize, one for a duplicate.
    /// </summary>
    static NewSkinViewController PrizePanel()
    {
        var (name, rarity, plate) = (Display(), Title(), Slate(Palette.Common));
        var (amount, currency, tokens) = (Display(), Icon("coin", LargeIcon), Title());
        var keep = PrimaryButton("REWARD_CONTINUE").LeadsTo(MenuStates.Back).OnKey(Key.Enter);
        var trade = RowButton(Palette.Sun, Title("REWARD_DUPLICATE"), Icon("token", 44), tokens)
            .Tall(ButtonHeight).LeadsTo(MenuStates.Back).OnKey(Key.Enter);
        var panel = new NewSkinViewController
        {
            skinName = name,
            skinRarity = rarity,
            rarityBG = plate,
            rarityRoot = Column(name, Box(plate.Fill().With(rarity)).Sized(280, 56)).At(Anchor.Top, 0, -Margin),
            currencyAmount = amount,
            currencyIcon = currency,
            currencyRoot = Row(currency, amount).Gap(SmallGap).At(Anchor.Top, 0, -2 * Margin),
            normalButton = keep.Node,
            duplicateButton = trade.Node,
            duplicateAmount = tokens,
            titleRoot = Layer(),
            buttonRoot = Layer(Row(keep, trade).At(Anchor.Bottom, 0, Margin)),
            bgDarken = Solid(Color.White).Tall(320).At(Anchor.Top).FillWidth()
                .With(new UIGradientDirectional { m_color1 = Tones.Dim, m_color2 = Tones.Dim.WithAlpha(0) }).Node.Add(new FadeGroup()),
        };
        // The title root is filled here because its children are fields of the same controller.
        // The panel starts inactive, and Add returns the controller rather than the layer.
        return Layer(panel.bgDarken, panel.titleRoot.With(panel.rarityRoot, panel.currencyRoot), panel.buttonRoot).Inactive().Add(panel);
    }
}
