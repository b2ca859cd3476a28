using Ringfall.Client.Match.Cameras;
using Ringfall.Content.Match;
using Ringfall.Sim.Assets.World;
using Ringfall.Sim.Systems.Players;
using Ringfall.Tools.Matches;

namespace Ringfall.EndToEnd.Match;

/// <summary>Bots fire on a human only from inside the outline that the simulation keeps; the screen must show all of it.</summary>
public class FairViewTests
{
    const float Step = 0.5f;
    const int LeadDirections = 16;

    /// <summary>A character is seen by its chest, where shots aim.</summary>
    static readonly Vector3 Chest = new(0, 0.9f, 0);

    [Theory]
    [InlineData(16f / 9)]
    [InlineData(4f / 3)]
    [InlineData(21f / 9)]
    public void The_outline_that_bots_keep_to_lies_on_the_screen_wherever_the_camera_leads(float aspect)
    {
        var settings = BotMatch.LoadData().Assets.Named<GameSimulationConfig>(SimulationConfig.DefaultName);
        Assert.True(settings.HumanView.Count >= 3);

        var hidden = new List<string>();
        foreach (var offset in OffsetsShown(settings))
        {
            foreach (var lead in Leads())
            {
                if (!MatchPicture.Shows(offset + Chest - MatchPicture.PivotOffset - lead, aspect))
                    hidden.Add($"{offset} with the lead {lead}");
            }
        }

        Assert.Empty(hidden.Take(5));
    }

    /// <summary>A bot on a cliff shows higher up the screen than the ground beneath it: the simulation knows the camera's slant.</summary>
    [Fact]
    public void The_simulation_knows_the_match_camera_s_slant()
    {
        var camera = BotMatch.LoadData().Assets.Named<GameSimulationConfig>(SimulationConfig.DefaultName).HumanCamera;
        Assert.Equal(MatchPicture.Pitch, camera.Pitch.ToFloat());
        Assert.Equal(MatchPicture.Distance, camera.Distance.ToFloat());
        Assert.Equal(CameraFollow.LeadDistance, camera.Lead.ToFloat());
    }

    [Fact]
    public void The_picture_that_bots_are_held_to_is_the_match_camera_s() => Isolated.Run(() =>
    {
        using var play = new InMatch();
        play.Game.Run(1);
        var lens = Camera.Main!;
        var follow = Scene.Find<CameraFollow>()!;
        var pivot = follow.Node.Position + follow.Node.Forward * follow.currentDistance;

        foreach (var offset in new Vector3[] { new(0, 1, 0), new(12, 1, 14), new(-9, 0, -6), new(20, 2, 3) })
        {
            var expected = lens.WorldToViewport(play.Match.Player.Position + offset).XY;
            var place = MatchPicture.Place(play.Match.Player.Position + offset - pivot, lens.Aspect, follow.currentDistance);
            Assert.InRange(Vector2.Distance(expected, place!.Value), 0, 0.01f);
        }
    });

    /// <summary>Where bots may stand to fire, feet to feet from the human: around him, on ground below him, on cliffs and roofs.</summary>
    static IEnumerable<Vector3> OffsetsShown(GameSimulationConfig settings)
    {
        foreach (var height in new[] { -6f, -1.5f, 0, 1.5f, 4, 8, 12 })
        {
            for (var x = -16f; x <= 16; x += Step)
            {
                for (var z = -10f; z <= 18; z += Step)
                {
                    var offset = new FixedVector3(Fixed.Of((decimal)x), Fixed.Of((decimal)height), Fixed.Of((decimal)z));
                    if (PlayerView.IsShown(settings, offset))
                        yield return new Vector3(x, height, z);
                }
            }
        }
    }

    static IEnumerable<Vector3> Leads() =>
        Enumerable.Range(0, LeadDirections).Select(turn => float.DegreesToRadians(turn * 360f / LeadDirections))
            .SelectMany(angle => new[] { Vector3.Zero, new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * CameraFollow.LeadDistance });
}
