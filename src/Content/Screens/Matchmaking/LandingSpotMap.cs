/*
 * Builds an 800-unit square picture from the layout of the given map and puts a location picker on
 * it. The picker is created with its pins, button and ranges and with the picture as its map
 * image, and is then added to that picture together with those parts. The caller gets the framed
 * widget as the result and the picker through the out parameter.
 */
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Match.Controls;
using Ringfall.Content.World;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking;

/// <summary>The landing-spot picker that snaps to navigation points. No screen has it; it can be opened alone.</summary>
public static class LandingSpotMap
{
    const int Side = 800;
    const float ZoneSize = 240;

    public static Widget Build(MapSettings map, out MatchmakingMapLocationController picker)
    {
        // Maps the centre of the picture to zone position (0, 0), and an offset of 0.25 to 0.25 *
        // 240 = 60. The picker gets the same ZoneSize, so the two must change together.
        var texture = MapPicture.Of(SimulationAssets.Data.LayoutOf(map.Map.Name))
            .Projected(Side, Side, uv => (uv - Anchor.Center) * ZoneSize);
        var picture = Picture(Sprite.FromTexture(texture)).Sized(Side);
        picker = new MatchmakingMapLocationController
        {
            currentSelectedLocation = DropMapTemplate.Pin(Palette.Sun),
            teammateSelectedLocation = DropMapTemplate.Pin(Palette.Lagoon),
            fakeTeammateSpawnRange = 14,
            fakeTeammateUpdateTimeRange = new Vector2(0.8f, 2.5f),
            enemySpawnIndicatorPrefab = () => Disc(Palette.Coral, 24, border: 3).ClickThrough().Node.Add(new EnemyIndicatorController()),
            selectionButton = HitArea().Node.Add(new UIButton()),
            mapImageRectTransform = picture.Widget,
            mapZoneSize = ZoneSize,
        };

        picture.With(picker.selectionButton, picker.teammateSelectedLocation, picker.currentSelectedLocation, picker);
        return DropMapTemplate.Framed(picture);
    }
}
