using Ringfall.Client.Telemetry.Ads;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>What stands in for an ad network: the question about consent, and an ad for the harbour's ice-lolly stall.</summary>
public static class AdScreens
{
    const int AboveEverything = 100;

    public static AdManager Manager() => new()
    {
        source = new HouseAds(),
        rewardedAdId = "ringfall/bonus-box",
        rewardedAdId_TEST = "ringfall/sample",
        testDeviceIds = ["5ea51de0f10a7001", "5ea51de0f10a7002", "5ea51de0f10a7003"],
    };

    /// <summary>Lies along the bottom of its parent until it has been answered.</summary>
    public static Widget ConsentBanner()
    {
        var banner = Row(
                Icon("video", MediumIcon),
                Body("AD_CONSENT"),
                SmallButton(Palette.Lagoon, "AD_CONSENT_NO").Does(() => AdConsent.Answer(false)),
                SmallButton(Palette.Lagoon, "AD_CONSENT_YES").Does(() => AdConsent.Answer(true)))
            .Gap(Gap).Padded(Gap, SmallGap).Over(Slate(Palette.Cream)).At(Anchor.Bottom).Inactive();
        return Layer(banner, new ConsentForm { panel = banner });
    }

    public static AdPanel Panel()
    {
        var countdown = Subheading();
        var collect = PrimaryButton("AD_COLLECT").OnKey(Key.Enter);
        var waiting = Chip(Icon("clock", 44), countdown).Tall(ButtonHeight);
        var panel = new AdPanel
        {
            poster = Column(Icon("Icons/SNACK", 380), Display("AD_HEADLINE"), Subheading("AD_SLOGAN")).Gap(Gap).Over(HitArea()),
            countdown = countdown,
            waitingRoot = waiting,
            collectRoot = collect.Node.Inactive(),
        };

        // It outlives the scene: an ad that vanished would never report, and no other would be loaded.
        return ScreenCanvas(
            AboveEverything,
            new DontDestroy(),
            Solid(Palette.Ring).Fill().With(new UIGradientDirectional { m_color2 = Palette.Stone }),
            ShopPieces.Rays(1500).Tinted(Palette.White.WithAlpha(0.3f)),
            panel.poster,
            Tag(Palette.Navy, "AD_LABEL").At(Anchor.TopLeft, Margin, -Margin),
            IconButton(Palette.Coral, "close").At(Anchor.TopRight, -Margin, -Margin).Does(panel.Close).OnKey(Key.Escape),
            Row(panel.waitingRoot, collect.Does(panel.Close)).At(Anchor.Bottom, 0, 2 * Margin)).Add(panel);
    }
}
