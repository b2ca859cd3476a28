/*
 * Turns the camera by 45 degrees and checks that the minimap's blip and its picture turn alike, by
 * comparing the angle of each with where north should lie. The bot stands due north of the player,
 * so one expected direction serves for both.
 */
using Ringfall.Client.Hud.Maps;
using Ringfall.Client.Match.Cameras;

namespace Ringfall.EndToEnd.Hud;

public class MinimapTests
{
    [Fact]
    public void Blips_and_picture_agree_with_a_turned_camera_and_a_distant_enemy_fades() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var match = new QuickMatch(game, bots: 1);
        Scene.Find<CameraAim>()?._x = 45;
        match.Land().PacifyBots();
        var minimap = Scene.FindAll<UIMinimap>().Single();
        minimap.minimapRadius = 10;
        match.Teleport(match.Me, 0, -8);
        match.Teleport(match.Bot(0), 0, -2);
        game.Run(2);

        // Seen from a yaw of 45 degrees, north lies up and to the left.
        var north = Vector2.FromAngle(135);
        var blip = minimap.playerIndicatorRoot.Children.Single();
        var picture = minimap.GetMesh().Vertices;
        var northernmost = picture.MaxBy(vertex => vertex.Uv.Y);
        Assert.InRange(Vector2.Angle(north, (blip.Position - minimap.Node.Position).XY), 0, 5);
        Assert.InRange(Vector2.Angle(north, northernmost.Position), 0, 5);
        Assert.Equal(1, blip.Require<FadeGroup>().Alpha);

        // The bot goes from 6 away to 7, and its blip must be gone there.
        match.Teleport(match.Bot(0), 0, -1);
        game.Run(1.5f);
        Assert.Equal(0, blip.Require<FadeGroup>().Alpha);
    }));
}
