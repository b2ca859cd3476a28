/*
 * Checks what the match view shows when the simulation changes: camera, effects, grass, fading
 * buildings, pickups and a whole match of bots. The tests put players or items at chosen places,
 * or deal damage directly, let the game run, and then read the scene. The places belong to the
 * village map, so moving its grass or cottage means changing the numbers here. Disposing InMatch
 * asserts that no faults were logged, which is part of what these tests prove.
 */
using Ringfall.Client.Match.Pickups;
using Ringfall.Client.Match.Players;
using Ringfall.Client.Match.World.Occluders;

namespace Ringfall.EndToEnd.Match;

public class ViewTests
{
    [Fact]
    public void After_falling_to_the_ring_the_camera_follows_a_survivor_and_a_second_match_plays() => Isolated.Run(() =>
    {
        using var play = new InMatch();
        var (game, match) = (play.Game, play.Match);
        var players = PlayerManager.Instance;
        // A light hit first, so that a pooled effect sits on the player when he falls.
        HurtByRing(match.Me, 1);
        game.Run(0.1f);
        HurtByRing(match.Me, 1000);
        // The entity may already be gone when this looks, so a missing component counts as
        // eliminated too.
        game.WaitUntil(() => !match.Frame.TryGet(match.Me, out PlayerComponent me) || me.IsFullyEliminated);

        // The camera must still be on the fallen player after 2.8 seconds and have moved on after
        // 3.2, which brackets the delay from both sides.
        game.Run(2.8f);
        Assert.Same(players.localPlayer, players.currentTargetPlayer);
        game.Run(0.4f);
        var survivor = Assert.IsType<PlayerHelper>(players.currentTargetPlayer);
        Assert.False(survivor.IsLocal);
        Assert.InRange(Vector2.Distance(Camera.Main!.WorldToViewport(survivor.Position).XY, new Vector2(0.5f)), 0, 0.15f);

        // Once round the pool of effects, in which one had been on the fallen player.
        game.Run(5);
        // Six hits go round the pool, so the effect that was on the fallen player has its turn and
        // must show on the survivor.
        for (var hit = 0; hit < 6; hit++)
        {
            HurtByRing(survivor.entityRef, 1);
            game.Run(0.1f);
            Assert.Contains(survivor.playerVisualController.InstantiatedEffectRoot.Children, effect => effect.ActiveInScene);
        }

        // Enters from the same running game, so anything left over from the first match would
        // show. Duo mode gives the player the team mate that is checked below.
        var second = play.Enter(mode: GameMode.ROYALE_DUO);
        game.Press(Key.D, 0.5f);
        // The player was put at X 0, so passing 1 shows that keys reach the second match.
        Assert.True(second.Player.Position.X > 1);
        Assert.NotNull(
            PlayerManager.Instance.GetTeamMatePlayer(second.Player)?.playerVisualController.skinHelper.skinnedMeshes[0].SecondMaterial);

        void HurtByRing(EntityHandle player, int damage) =>
            HealthSystem.ApplyWorldDamage(match.Frame, player, default, WeaponID.RING, damage);
    });

    [Fact]
    public void An_enemy_in_tall_grass_is_seen_only_from_close_by() => Isolated.Run(() =>
    {
        using var play = new InMatch();
        var (game, match) = (play.Game, play.Match);
        var enemy = PlayerManager.Instance.GetPlayer(match.Bot(0))!.playerVisualController;
        match.Teleport(match.Bot(0), 13.4f, -6);
        // The enemy is 12.4 away along X here and 7 away along Z after the next move. He stays
        // where he is, so only the viewer's place changes.
        match.Teleport(match.Me, 1, -6);
        game.WaitUntil(() => !enemy.visualRoot.Active);

        match.Teleport(match.Me, 13.4f, 1);
        game.Run(0.5f);
        Assert.True(enemy.visualRoot.Active);
    });

    [Fact]
    public void A_cottage_fades_while_it_hides_the_player() => Isolated.Run(() =>
    {
        using var play = new InMatch();
        play.Match.Teleport(play.Match.Me, 0, 18.3f);
        play.Game.Run(1);
        Assert.NotEqual(0, Faded());

        play.Match.Teleport(play.Match.Me, 0, 0);
        play.Game.Run(0.5f);
        Assert.Equal(0, Faded());

        // A prop without a renderer gives null, which is not below 1, so it does not count as
        // faded.
        static int Faded() =>
            Scene.FindAll<FadeObj>().Count(prop => prop.GetInChildren<MeshRenderer>()?.Material.GetFloat(Material.DitherAlpha, 1) < 1);
    });

    [Fact]
    public void The_highlight_moves_from_pickup_to_pickup_and_a_flight_missed_in_a_stall_leaves_a_view() => Isolated.Run(() =>
    {
        using var play = new InMatch();
        var (game, match) = (play.Game, play.Match);
        match.Give(match.Me, "WEAPON_PISTOL");
        match.Drop("WEAPON_AK", -3, -2);
        match.Drop("WEAPON_UZI", 3, -2);
        // One step of two seconds, unlike game.Run, lets the drops' flight pass within a single
        // frame. Their views must exist all the same.
        FrameLoop.Step(2);

        foreach (var x in (float[])[-3, 3])
        {
            match.Teleport(match.Me, x, -2);
            game.Run(0.15f);
            // Single also fails when the earlier pickup keeps its highlight after the player has
            // moved to the next.
            Assert.Equal(x, Assert.Single(Scene.FindAll<PickupVisualController>(), view => view.overlayActive).Node.Position.X, 0.5f);
        }
    });

    [Fact]
    public void A_whole_match_of_bots_is_shown_without_a_fault_or_a_missing_look() => Isolated.Run(() =>
    {
        using var play = new InMatch();
        // Made directly and not through Enter, which would pacify the bots and leave the match
        // without a fight.
        var match = new QuickMatch(play.Game, mode: GameMode.ROYALE_DUO, respawns: 1, seed: 7);
        // The limit of 10,000 steps, 1,000 seconds of play, stops a match that does not end; the
        // assertion below then fails.
        for (var frames = 0; frames < 10_000 && !match.Frame.Global.GameEnded; frames++)
            FrameLoop.Step(0.1f);

        Assert.True(match.Frame.Global.GameEnded);
        Assert.Empty(Log.MissingContent);
    });
}
