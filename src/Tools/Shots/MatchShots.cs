/*
 * Films one match in four scenes that run in a fixed order: Loot, Fight, Skills and Ring. They
 * share the match and its state, so a later scene relies on an earlier one; Fight, for instance,
 * shoots at the bot that Loot placed. Time passes only while the driver runs or steps the game,
 * which lets a picture catch a chosen moment.
 */
using Ringfall.Client.Match.Effects.Bullets;

namespace Ringfall.Tools.Shots;

/// <summary>One match, from the glide to a fall.</summary>
public sealed class MatchShots : ShotSet
{
    static readonly string[] ThrownSkills = ["SKILL_TURRET", "HEALING_BEACON", "SKILL_SMOKE_BOMB", "SKILL_STICKY_TRAP", "SKILL_SHIELD"];

    public override string Name => "match";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        var match = new QuickMatch(game, respawns: 1);
        studio.SaveAfter(3, "glide");
        match.Land().PacifyBots();
        studio.SaveAfter(0.1f, "landing");

        Loot(studio, game, match);
        Fight(studio, game, match);
        Skills(studio, game, match);
        Ring(studio, game, match);
    }

    static void Loot(Studio studio, GameDriver game, QuickMatch match)
    {
        (Vector2 At, string Weapon)[] bots = [(new(5, 5), "WEAPON_SHOTGUN"), (new(-5, 3), "WEAPON_SNIPER"), (new(-7, 0), "WEAPON_PISTOL")];
        foreach (var (index, (at, weapon)) in bots.Index())
        {
            match.Teleport(match.Bot(index), at.X, at.Y);
            match.Drop(weapon, at.X, at.Y);
        }

        match.Teleport(match.Me, 0, 0);
        match.Give(match.Me, "WEAPON_SMG_SMALL");
        match.Drop("WEAPON_SHOTGUN", 3.5f, -4, tier: 4);
        match.Drop("WEAPON_GRENADE_LAUNCHER", 0.5f, -5, tier: 3);
        match.Drop("SKILL_GRENADE", -2, -3);
        match.Drop("COIN", 5, -1);
        game.Run(1);
        // This gun comes a second after the rest and lies about 1.04 from the player, while the
        // next nearest item is about 3.6 away. The picture is taken soon after it lands.
        match.Drop("WEAPON_AK", 1, -0.3f, tier: 1);
        studio.SaveAfter(0.6f, "loot");
    }

    static void Fight(Studio studio, GameDriver game, QuickMatch match)
    {
        game.Run(1);
        SimulationRunner.Default?.Game?.SendCommand(new CommandEmote { playerEntity = match.Me });
        // Bot 0 was put at 5, 5 by Loot, and the aim is raised 1.5 above the ground there.
        match.PointAt(match.GroundAt(5, 5) + Vector3.Up * 1.5f);
        InputQueue.MouseDown();
        game.Run(0.6f);
        // Waiting first for no trail and then for one catches a shot that has only just been
        // fired. After a single further step the picture is saved at once, before the trail is
        // gone.
        game.WaitUntil(() => Scene.Find<BulletTrailController>() is null);
        game.WaitUntil(() => Scene.Find<BulletTrailController>() is not null);
        game.Host.Step();
        studio.Save("fight");
        // The button stays down until the bot is dead, so the elimination follows from real shots.
        game.WaitUntil(() => !match.Frame.Get<PlayerComponent>(match.Bot(0)).IsAlive);
        InputQueue.MouseUp();
        studio.SaveAfter(0.2f, "elimination");
        studio.SaveAfter(1.2f, "ragdoll");
    }

    static void Skills(Studio studio, GameDriver game, QuickMatch match)
    {
        foreach (var (index, skill) in ThrownSkills.Index())
        {
            match.Give(match.Me, skill);
            // The angles are 0, 80, 160, 240 and 320, each 9 away from the player, so the five
            // skills land apart from one another.
            match.PointAt(match.Player.Position + Vector2.FromAngle(index * 80).X0Y * 9);
            // The pauses let the game take in the new skill and aim before the press, the held
            // button before the release, and the throw before the next skill is given.
            game.Run(0.2f);
            InputQueue.MouseDown(MouseButton.Right);
            game.Run(0.3f);
            InputQueue.MouseUp(MouseButton.Right);
            game.Run(0.2f);
        }

        studio.SaveAfter(0.8f, "skills");
    }

    static void Ring(Studio studio, GameDriver game, QuickMatch match)
    {
        match.Teleport(match.Me, 0, 18.3f);
        studio.SaveAfter(0.5f, "occluder");

        var centre = match.CloseRing(radius: 24);
        // This spot is about 18 from the centre (15 and 10), inside the radius of 24. The next one
        // is about 28.8 away (10 and 27), and so outside.
        match.Teleport(match.Me, centre.X + 15, centre.Z + 10);
        studio.SaveAfter(1, "ring");
        match.Teleport(match.Me, centre.X + 10, centre.Z - 27);
        studio.SaveAfter(1, "outside");
    }
}
