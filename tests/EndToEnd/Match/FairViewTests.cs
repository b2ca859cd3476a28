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
    const float FurthestLead = 2;
    const int LeadDirections = 16;

    [Theory]
    [InlineData(16f / 9)]
    [InlineData(4f / 3)]
    [InlineData(21f / 9)]
    public void The_outline_that_bots_keep_to_lies_on_the_screen_wherever_the_camera_leads(float aspect)
    {
        var outline = BotMatch.LoadData().Assets.Named<GameSimulationConfig>(SimulationConfig.DefaultName).HumanView;
        Assert.True(outline.Count >= 3);

        var hidden = new List<string>();
        foreach (var point in PointsWithin(outline))
        {
            foreach (var lead in Leads())
            {
                // The point is a character's chest, on ground as much as one and a half units above or below the player's.
                foreach (var rise in new[] { -1.5f, 0, 1.5f })
                {
                    var chest = new Vector3(point.X, 0.9f + rise, point.Y);
                    if (!MatchPicture.Shows(chest - MatchPicture.PivotOffset - lead, aspect))
                        hidden.Add($"{point} with the lead {lead}");
                }
            }
        }

        Assert.Empty(hidden.Take(5));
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

    static IEnumerable<Vector2> PointsWithin(List<FixedVector2> outline)
    {
        var (left, right) = (outline.Min(corner => corner.X.ToFloat()), outline.Max(corner => corner.X.ToFloat()));
        var (bottom, top) = (outline.Min(corner => corner.Y.ToFloat()), outline.Max(corner => corner.Y.ToFloat()));
        for (var x = left; x <= right; x += Step)
        {
            for (var y = bottom; y <= top; y += Step)
            {
                if (PlayerView.Encloses(outline, new FixedVector2(Fixed.Of((decimal)x), Fixed.Of((decimal)y))))
                    yield return new Vector2(x, y);
            }
        }
    }

    static IEnumerable<Vector3> Leads() =>
        Enumerable.Range(0, LeadDirections).Select(turn => float.DegreesToRadians(turn * 360f / LeadDirections))
            .SelectMany(angle => new[] { Vector3.Zero, new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * FurthestLead });
}
