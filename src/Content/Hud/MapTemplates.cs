/*
 * Builds one island's minimap and full-screen map from a single MapPicture, plus a separate
 * developer overlay. The constructor makes the Zone first, because the minimap and the full map's
 * markers both take it as the ground that the picture covers. It then assembles the two root
 * widgets and leaves the full map inactive. The buttons get their actions only in Bind, which has
 * to follow construction once the PlayerUIController exists.
 */
using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Maps;
using Ringfall.Content.World;
using Ringfall.Sim.Maps;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>The minimap and the full map of one island.</summary>
sealed class MapTemplates
{
    const float MinimapSize = 264;
    const float FullMapSize = 860;

    static readonly Material RingShading = new("Map") { Shader = "canvas-map" };

    readonly KitButton close = IconButton(Palette.Coral, "close").OnKey(Key.Escape);
    readonly Button anywhere = new() { Shortcut = Key.M };

    public MapTemplates(MapLayout map)
    {
        var picture = MapPicture.Of(map);
        var area = picture.Area;
        // Centred on the pictured area and scaled to its size, so an area 200 wide and 150 high
        // gives a scale of (200, 1, 150). Picture and zone must come from the same area, or
        // markers would no longer match the ground drawn beneath them.
        Zone = new Node("Map zone") { LocalPosition = area.Center.X0Y, LocalScale = new(area.Width, 1, area.Height) }
            .Add(new MapImageReference());

        // Blip is passed as a method, so indicators can be built on demand. The widget is Gap
        // smaller than the ring picture that surrounds it.
        Minimap = On(new UIMinimap
        {
            texture = picture.Texture,
            mapZone = Zone,
            minimapMaterial = RingShading,
            playerIndicatorRoot = Box(),
            teammateIndicatorRoot = Box(),
            playerIndicatorTemplate = Blip,
            playerArrow = Icon("arrowUp", 30).Node,
            segmentCount = 48,
            minimapRadius = 36,
        }).Sized(MinimapSize - Gap);
        // The indicator roots and the arrow were only created above and join the canvas here.
        // OpenButton already exists, as property initialisers run before the constructor's body.
        MinimapRoot = Box(
            Minimap, Icon(KitSprites.MapRing, MinimapSize), Minimap.playerIndicatorRoot, Minimap.teammateIndicatorRoot, Minimap.playerArrow,
            KeyCap("M").CenteredAt(Anchor.BottomLeft, 38, 34), OpenButton).Sized(MinimapSize)
                .At(Anchor.TopRight, -Margin, -Margin).Fading().Named("Minimap");

        FullMap = Picture(Sprite.FromTexture(picture.Texture)).Sized(FullMapSize);
        var markers = new FullMapController
        {
            mapZone = Zone,
            playerIcon = Icon("arrowUp", 44).Widget,
            teamMateIcon = Icon("arrowUp", 40).Tinted(Palette.Lagoon).Widget,
        };
        FullMap.With(markers.teamMateIcon, markers.playerIcon, markers);
        var framed = Stack(FullMap).Padded(Gap).Over(Slate(Palette.Cream, Margin)).CenteredAt(Anchor.Center, 0, -Gap).With(
            Ribbon(Palette.Lagoon, Subheading(MapNames.TermOf(map))).Floating().CenteredAt(Anchor.Top), close.Floating().CenteredAt(Anchor.TopRight));
        FullMapRoot = Layer(Solid(Tones.Dim).Fill(), framed, anywhere).Named("Map").Inactive();
    }

    public MapImageReference Zone { get; }

    public UIMinimap Minimap { get; }

    public Widget MinimapRoot { get; }

    public AnimatedButton OpenButton { get; } = new() { Shortcut = Key.M };

    public Image FullMap { get; }

    public Widget FullMapRoot { get; }

    public static Widget DeveloperOverlay()
    {
        const float Size = 900;
        var shade = On(new UIMinimapRing { Color = Palette.Ring.WithAlpha(0.2f), segmentCount = 64 }).Fill();
        var figures = Body().Outlined().Aligned(Anchor.TopLeft).At(Anchor.TopLeft);
        var overlay = Box(Disc(Tones.Dim, Size, border: 0), shade, figures).Sized(Size).Untouchable().Inactive();
        // The controller sits beside the overlay, not inside it, so it does not become inactive
        // along with the overlay.
        return Layer(overlay, new MapMarkerController
        {
            overlay = overlay,
            ringShade = shade,
            areaText = figures,
            markerTemplate = DeveloperMarker,
        });
    }

    public void Bind(PlayerUIController hud)
    {
        // Key M belongs to two buttons: OpenButton toggles the map from the minimap, while the one
        // on the full map's own layer only closes it.
        OpenButton.Does(hud.ToggleMap);
        anywhere.Does(hud.CloseMap);
        close.Does(hud.CloseMap);
    }

    static MinimapIndicator Blip()
    {
        var blip = new MinimapIndicator
        {
            rootCanvasGroup = new FadeGroup { BlocksPointer = false },
            shootIndicator = Icon(KitSprites.Hoop, 54).Tinted(Palette.Coral).Node,
            friendlyRoot = Disc(Palette.Lagoon, 22, border: 3).Node,
            enemyRoot = Disc(Palette.Coral, 18, border: 3).Node,
        };
        // The box is not kept: the call joins the parts under one node, which the caller reaches
        // through the returned component.
        Box(blip.shootIndicator, blip.friendlyRoot, blip.enemyRoot, blip.rootCanvasGroup, blip);
        return blip;
    }

    static UIItemHelper DeveloperMarker() =>
        Box(Disc(Palette.White, 14, border: 0), Picture(KitSprites.Slab).Sized(10).As(out var dot),
            Caption().Outlined().At(Anchor.Left, 10).As(out var team))
            .Add(new UIItemHelper { images = [dot], labels = [team] });
}
