using Ringfall.Client.Menus.Customize.Cosmetics;
using Ringfall.Client.Menus.Shop;
using Ringfall.Client.Menus.Widgets;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Play;

/// <summary>The strip along the top of the play screen: who the player is, the trophy road, the balances, and the settings.</summary>
public sealed class TopBar
{
    const float Height = 88;

    public TopBar()
    {
        RoadAlert = MenuPieces.Alert(out var count);
        RoadAlertCount = count;
        Root = Row(
                NamePlate(),
                RoadButton(),
                Spacer(),
                Coins,
                Balance(Currencies.Gems, "gem", canBuy: true),
                Balance(Currencies.Tokens, "token", canBuy: false),
                IconButton(Palette.Navy, "settings", Height).LeadsTo(MenuStates.Settings))
            .Gap(Gap).Tall(Height).At(Anchor.Top, 0, -Margin).FillWidth(Margin, Margin).Named("TopBar");
    }

    public Widget Root { get; }

    public UIProgressHelper Road { get; } = ProgressBar(Palette.Sun, height: 34).FillWidth();

    public Widget Coins { get; } = Balance(Currencies.Coins, "coin", canBuy: true);

    public Widget RoadAlert { get; }

    public Label RoadAlertCount { get; }

    /// <summary>The coins and gems alone, for the corner of a page on which they are spent.</summary>
    public static Widget Wallet(SceneObject? beside = null) =>
        Row(beside, Balance(Currencies.Coins, "coin", canBuy: false).Wide(200), Balance(Currencies.Gems, "gem", canBuy: false))
            .Gap(Gap).Tall(ButtonHeight).At(Anchor.TopRight, -Margin, -Margin);

    /// <summary>A plate that begins behind its first child, so that a picture can hang over its end.</summary>
    static Widget Backing(float overhang) => Box(Slate(Palette.Navy).Fill(new Edges(Left: overhang)));

    static AnimatedButton NamePlate()
    {
        var standing = Row(
            Icon("crown", 30),
            Body().OnDark().As(out var wins),
            Icon(sprite: null, SmallIcon).As(out var league),
            Body().OnDark().As(out var trophies),
            Spacer(),
            Note("PLAY_LEVEL").OnDark(),
            Note().OnDark().As(out var level));
        var text = Column(Title().Aligned(Anchor.Left).FillWidth().As(out var name), standing.Gap(TinyGap).FillWidth());
        var plate = Row(Portrait(112, out var face), text.Growing()).Gap(SmallGap).Padded(new Edges(-TinyGap, 0, Gap, 0)).Over(Backing(56));
        var parts = new UIItemHelper { labels = [name, level], images = [league] };
        return Pressable(plate).Sized(420, Height).Named("Profile").LeadsTo(MenuStates.Profile).With(
            parts,
            new MenuNamePlate { namePlate = parts },
            new StatVisualHelper { text = trophies, statID = StatisticNames.Trophies },
            new PlayerInfoHelper { UsernameText = name, WinsText = wins, TrophiesText = trophies, PlayerIcon = face });
    }

    public static Widget Balance(string currency, string icon, bool canBuy)
    {
        var amount = Title().Aligned(Anchor.Left).Growing();
        var buy = !canBuy ? null : (currency == Currencies.Gems ? EarnButton() : BuyButton()).Named($"Buy{currency}");
        return Row(Icon(icon, 68), amount, buy).Gap(TinyGap).Padded(new Edges(Right: SmallGap)).Over(Backing(30))
            .Sized(canBuy ? 232 : 164, 64).Named(currency).With(new CurrencyHelper { text = amount, currencyId = currency });
    }

    /// <summary>Like every way into the shop, it is shut until the trophy road has opened that.</summary>
    static KitButton BuyButton() => IconButton(Tones.Good, "plus", size: 48)
        .With(new ShopOpenHelper { category = ShopViewController.GemsTab }.As(out var opener))
        .With(new MoreSkinsButton { shopOpener = opener }.As(out var door)).Does(door.OnClick);

    /// <summary>No money buys gems, so this says where they are earned.</summary>
    static KitButton EarnButton() => IconButton(Tones.Good, "plus", size: 48).Does(GemSourcesPopup.Open);

    AnimatedButton RoadButton()
    {
        Road.GetInChildren<Plate>()?.Color = Palette.Ink;

        // A fainter fill behind the real one keeps the bar from looking empty at the start of a tier.
        var lead = BarFill(Palette.Sun.WithAlpha(0.35f), amount: 1).Fill();
        Road.Node.AddChild(Box(lead, new PlayViewTrophyRoadController { ProgressBarTransform = lead.Widget }).Fill(3)).SiblingIndex = 1;

        var progress = Column(Caption("PLAY_TROPHY_ROAD").Tinted(Palette.Sun).At(Anchor.Left), Road).Gap(TinyGap).Growing();
        var plate = Row(Icon("trophy", LargeIcon), progress, Icon("Icons/lootbox_elite_config", 80), RoadAlert)
            .Gap(TinyGap).Padded(new Edges(Right: SmallGap)).Over(Backing(Margin));
        return Pressable(plate).Sized(510, Height).Named("TrophyRoad").LeadsTo(MenuStates.XpRoad);
    }
}
