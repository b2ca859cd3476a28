using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Maths;
using Ringfall.Sim.Model.Players;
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
        match.Land().PacifyBots();
        game.Run(0.1f);
        studio.Save("landing");

        match.Teleport(match.Me, 0, 0);
        match.Teleport(match.Bot(0), 7, 3);
        match.Teleport(match.Bot(1), -6, 2);
        match.Give(match.Me, "WEAPON_AK");
        match.Drop("WEAPON_SHOTGUN", 4, -4, tier: 2);
        match.Drop("WEAPON_GRENADE_LAUNCHER", 1.5f, -4, tier: 1);
        match.Drop("SKILL_GRENADE", -4, -3);
        match.Drop("COIN", 3, -1.5f);
        game.Run(1);
        match.Drop("WEAPON_SMG_SMALL", -0.8f, 0, tier: 1);
        game.Run(0.6f);
        studio.Save("loot");

        game.Run(1);
        match.PointAt(match.GroundAt(7, 3) + Vector3.Up * 1.5f);
        InputQueue.MouseDown();
        game.Run(0.72f);
        studio.Save("fight");
        game.WaitUntil(() => !match.Frame.Get<PlayerComponent>(match.Bot(0)).IsAlive);
        InputQueue.MouseUp();
        game.Run(0.2f);
        studio.Save("elimination");
        game.Run(1.2f);
        studio.Save("ragdoll");
    }
}
