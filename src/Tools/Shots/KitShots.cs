/*
 * Lays out samples of the interface kit on menu canvases and photographs them without starting a
 * game. Icons, custom graphics and button states each get a canvas that is destroyed after its
 * picture. The last canvas stays, because the drop-down and the dialog are opened on top of the
 * page of pieces. The small builder methods return widgets only, and Take decides when they enter
 * the scene and when the picture is taken.
 */
using Ringfall.Content.Kit;
using Ringfall.Content.Models;
using Ringfall.Content.Screens;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Tools.Shots;

/// <summary>The interface kit, the icons, and the custom graphics.</summary>
public sealed class KitShots : ShotSet
{
    /// <summary>
    /// The keys run from KIT_RARITY_0 to KIT_RARITY_4, so the position in the array is the rarity
    /// itself. The controls page also borrows them as labels for its tabs and settings.
    /// </summary>
    static readonly string[] Rarities = [.. Enumerable.Range(0, 5).Select(rarity => $"KIT_RARITY_{rarity}")];

    public override string Name => "kit";

    public override void Take(Studio studio)
    {
        CommonPopups.Register();
        Scene.Add(new Node().With(new SaveManager()));
        // Sorting the names keeps each icon in the same place from run to run. Names after the
        // first 220 are left out.
        Show(studio, "icons", Panel(Grid(20, 80, 80, SvgSprites.Names.Order().Take(220).Select(name => Icon(name, 80))).Gap(10)));
        Show(studio, "graphics", Graphics());
        States(studio);

        var canvas = Scene.Add(MenuCanvas(0, Pieces(), CommonPopups.Manager()));
        studio.SaveAfter(1, "pieces");

        // The list is opened by calling its controller directly, so no mouse position is needed.
        // Nothing here closes it before the dialog opens.
        canvas.GetInChildren<Client.UI.DropDownController>()?.OnClick();
        studio.SaveAfter(1, "drop-down");

        PopupManager.Instance.OpenInteractiveErrorPopup(
            "OH NO!", "The harbour master is not answering. Try again in a moment.", null, true);
        studio.SaveAfter(1, "dialog");
    }

    /// <summary>
    /// Destroying the canvas at once, after the picture, keeps this content from showing up in the
    /// next one.
    /// </summary>
    static void Show(Studio studio, string shot, SceneObject content)
    {
        var canvas = Scene.Add(MenuCanvas(0, Backdrop(), content));
        studio.SaveAfter(0.1f, shot);
        canvas.DestroyNow();
    }

    /// <summary>Buttons at rest, under the mouse, pressed and disabled, side by side.</summary>
    static void States(Studio studio)
    {
        // The order counts: further down, column 1 is hovered and column 2 is pressed by index.
        // The names also serve as captions, and "Disabled" is compared as text.
        string[] states = ["Rest", "Hover", "Pressed", "Disabled"];
        var columns = states.Select(state => (state, buttons: new[] { PrimaryButton("KIT_OK"), PriceButton(out _), SecondaryButton("HUD_CONTINUE") }))
            .ToList();
        var canvas = Scene.Add(MenuCanvas(0, Backdrop(), Panel(Row(columns.Select(column =>
            Column([.. column.buttons, Caption().Saying(column.state)]).Gap(SmallGap))).Gap(Gap))));
        foreach (var (state, buttons) in columns)
        {
            // Index 1 is the price button, which is built without a text. The order within the
            // array above must therefore stay as it is.
            buttons[1].Label.Text = "80";
            foreach (var button in buttons)
                button.Interactable = state != "Disabled";
        }

        // The buttons live through one frame on the canvas before their state changes. The
        // handlers are then called directly, because a single mouse could not hover over three
        // buttons and press three others at once.
        studio.Host.Step();
        foreach (var button in columns[1].buttons)
            button.OnHover(true);
        foreach (var button in columns[2].buttons)
            button.OnPress(new Pointer(0));
        studio.SaveAfter(0.2f, "states");
        canvas.DestroyNow();
    }

    /// <summary>
    /// Two rows of panels, at the top and the bottom, share the page with a drop-down that hangs
    /// just under the header. The sample cards use only the index of each rarity, so there is one
    /// card per key.
    /// </summary>
    static MenuState Pieces() => Page("KIT", "MAP_NAME_ISLAND",
        Row(Type(), Buttons(), Marks()).Gap(Gap).Tall(440).At(Anchor.Top),
        Row(Controls(), Row(Rarities.Select((_, rarity) => SampleCard(rarity))).Gap(SmallGap)).Gap(Gap).At(Anchor.Bottom),
        DropDown("KIT_SAMPLE", Rarities[1], Rarities, "alive", "KIT_WAIT").At(Anchor.TopRight, 0, HeaderHeight - Margin));

    static Widget Type() => Panel(
        Display().Saying("BATTLE").Tinted(Palette.Sun),
        Heading().Saying("Victory!"),
        Title().Saying("BUTTON LABEL"),
        Lead().Saying("Elite box"),
        Section().Saying("SECTION"),
        Body().Saying("Body text, ink on cream"),
        Note().Saying("A note"),
        Caption().Saying("Caption, the smallest size")).Gap(0).Aligned(Anchor.Left).FillHeight();

    static Widget Buttons()
    {
        // The badge and the price label come from builders with out parameters. The price button
        // needs its text set afterwards, and the disabled sample is an ordinary primary button
        // switched off.
        var price = PriceButton(out _);
        price.Label.Text = "80";
        var disabled = PrimaryButton("KIT_OK");
        disabled.Interactable = false;
        return Panel(
            Row(PrimaryButton("KIT_OK"), SecondaryButton("HUD_CONTINUE"), disabled).Gap(SmallGap),
            Row(price, DangerButton("KIT_CANCEL"), SmallButton(Palette.Epic, "KIT_OK"), IconButton(Palette.Navy, "settings")).Gap(SmallGap),
            Row(BattleButton("HUD_START"), TileButton("shop", "HUD_BACKPACK").With(Badge(out _).OnCorner())).Gap(Gap)).FillHeight();
    }

    static Widget Marks()
    {
        // Portrait hands back its face image separately, so that the caller chooses the picture.
        var portrait = Portrait(124, out var face);
        face.Sprite = Sprite.Load("emote");
        return DarkPanel(
            Row(portrait, Spinner(), Chip(Icon("coin", MediumIcon), Title().Saying("2,450"))).Gap(Gap),
            Row(KeyCap("W"), KeyCap("Space"), Tag(Palette.Ring, "HUD_LEVEL_UP"), Note("KIT_WAIT").OnDark()).Gap(SmallGap),
            InputField("KIT_WAIT").Wide(460)).FillHeight();
    }

    static Widget Controls()
    {
        // The values stop short of the end, 60 on the slider and 0.7 on the bar, so that the
        // filled and the empty part both show. The text "7/10" is passed separately and has to be
        // kept in step with 0.7 by hand.
        var (toggle, slider, bar, sections) = (Toggle(), PercentSlider(), ProgressBar(Palette.Sun), SectionedBar(Palette.Lagoon));
        toggle.IsOn = true;
        slider.Value = 60;
        bar.SetProgress(0.7f, "7/10");
        sections.Init(5, 2);
        return Panel(
            Tabs(("a", Rarities[0], null), ("b", Rarities[2], null), ("c", Rarities[3], null)).FillWidth(),
            Setting(Rarities[0], Row(toggle, Toggle()).Gap(Gap)),
            Setting(Rarities[1], slider),
            Setting(Rarities[2], bar),
            ListRow(Body(Rarities[3]), Spacer(), sections.Wide(260))).Gap(SmallGap).Wide(600);
    }

    /// <summary>
    /// The rarity picks one of five pictures, so it must lie between 0 and 4, and anything else
    /// throws. Rarity 2, for example, shows "revive".
    /// </summary>
    static CardWidget SampleCard(int rarity)
    {
        var card = Card(230, 400).OfRarity(rarity);
        card.Picture.Sprite = Sprite.Load(new[] { "loadout", "rifle", "revive", "grenade", "crown" }[rarity]);
        card.Title.Text = "Pinwheel";
        return card;
    }

    static Widget Graphics()
    {
        var coin = Sprite.FromTexture(Sprite.Load("coin").ToTexture(72));
        var tiled = new StripeImage { sprite = coin, type = StripeImage.Type.Tiled, midColor = Color.White, capColor = Palette.Ring };
        var sheared = new MyNineSliceImage
        {
            sprite = KitSprites.Slab,
            type = MyNineSliceImage.Type.Sliced,
            skewAngle = -12,
            Color = Palette.Coral,
        };
        // Two splines lie one over the other: the ink one is the whole track, and the sun one,
        // filled to 0.5, covers half of it.
        var track = On(new SplineImage { Color = Palette.Ink })
            .With(On(new SplineImage { Color = Palette.Sun, fill = 0.5f, width = 12 }).Fill());
        var oval = new UICircleTextured { texture = Sprite.Load("map").ToTexture(256), uvScale = Vector2.One, segmentCount = 48 };
        return Column(
            On(tiled).Sized(1100, 110),
            Row(On(sheared).Sized(360, 180), track.Sized(420, 200), Iris(), On(oval).Sized(300, 200)).Gap(80)).Gap(80);
    }

    /// <summary>
    /// A small scene of its own is drawn inside the circle: the camera sits on the image's node and
    /// the ring model hangs below it, 3 units ahead. The inner circle only cuts the image to shape,
    /// since its mask uses the graphic but does not show it.
    /// </summary>
    static UICircle Iris()
    {
        var model = new Node().Placed(0, 0, 3).Turned(60, 0, 20)
            .With(new MeshRenderer { Mesh = Shapes.FloatRing(0.8f, 0.3f, Palette.Coral, Palette.White).ToMesh() });
        var view = On(new RenderImage()).Fill().With(new Camera { Background = Palette.Lagoon }, model);
        return On(new UICircle { border = true, borderThickness = 130 }).Sized(340)
            .With(new Mask { UsesGraphic = true, ShowsGraphic = false }, view);
    }
}
