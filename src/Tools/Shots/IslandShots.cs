/*
 * Builds each map's scenery on a bare stage, without running a match, and photographs it from the
 * air and at each place. The flat map picture is then laid over the stage on a canvas and saved.
 * Clearing the scene last keeps one map's stage and canvas out of the next map's pictures.
 */
using Ringfall.Content;
using Ringfall.Content.World;

namespace Ringfall.Tools.Shots;

/// <summary>Each map's picture, its view from a glider, and each of its places as the match camera sees it.</summary>
public sealed class IslandShots : ShotSet
{
    public override string Name => "island";

    public override void Take(Studio studio)
    {
        RingfallGame.Register();
        foreach (var map in SimulationAssets.Data.Maps)
        {
            var camera = new Node("Camera").Turned(50, 0, 0).With(new Camera { IsMain = true, FieldOfView = 45 });
            var sun = new Node("Sun") { LocalRotation = Sunlight.UsualRotation }.With(new Sunlight());
            Scene.Add(new Node("Stage").With(camera, sun, MapScenery.Build(map)));

            void Show(string name, Vector2 spot, float distance)
            {
                // Backing away along the view direction keeps the spot in the centre. Pitched at
                // 50 degrees and 28 away, the camera stands about 28 × sin 50 = 21 higher than the
                // spot.
                camera.Position = spot.X0Y - camera.Forward * distance;
                studio.SaveAfter(0.1f, name);
            }

            Show($"{map.Name}-air", map.Terrain.Area.Center - new Vector2(30), 85);
            foreach (var place in map.Description.Places)
                Show(place.Name.ToLowerInvariant().Replace(' ', '-'), place.At.ToVector2(), 28);

            Scene.Add(Ui.ScreenCanvas(0, new Widget().Sized(1080, 1080).With(new Image { Texture = MapPicture.Of(map).Texture })));
            studio.Save($"{map.Name}-picture");
            Scene.Clear();
        }
    }
}
