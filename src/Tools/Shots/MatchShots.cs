using Ringfall.Tools.Driving;

namespace Ringfall.Tools.Shots;

/// <summary>One match, from the glide to a fall.</summary>
public sealed class MatchShots : ShotSet
{
    public override string Name => "match";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        var match = new QuickMatch(game);
        game.Run(3);
        studio.Save("glide");
        game.Run(4);
        studio.Save("descent");
        match.Land();
        game.Run(0.1f);
        studio.Save("landing");
    }
}
