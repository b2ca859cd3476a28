using Ringfall.Client.Match.Players;
using Ringfall.Content.Match;
using Ringfall.Content.Models.Characters;

namespace Ringfall.Tools.Driving;

/// <summary>A local match on the island, entered without the menus, whose frame may be meddled with to stage a scene.</summary>
public sealed class QuickMatch
{
    static readonly string[] BotNames =
        ["Juniper", "Marlo", "Bramble", "Otto", "Skipper", "Wren", "Tansy", "Gully", "Pebble", "Nori", "Dinghy", "Minnow", "Cobble"];

    readonly GameDriver game;

    /// <summary>Returns while the players are still gliding. The game must have logged in, or be about to.</summary>
    /// <param name="respawnsEndAfter">Seconds of match time after which nobody respawns; none, they never end.</param>
    /// <param name="perks">What the player brings, one perk and its level to a slot.</param>
    public QuickMatch(
        GameDriver game, int bots = 19, GameMode mode = GameMode.ROYALE_SOLO, int respawns = 0, int seed = 1, int respawnsEndAfter = 0,
        params (PerkItem Perk, int Level)[] perks)
    {
        this.game = game;
        game.WaitUntil(() => PlayFabEconomyManager.Current is { CatalogFetched: true, InventoryFetched: true });
        SimulationRunner.ShutDownAll();
        Dice.Seed(seed);

        var runner = SimulationRunner.Start(new StartParameters(Config(bots, mode, respawns, seed, respawnsEndAfter), PlayerCount: 1));

        // The scene would enter the profile's player from its matchmaker's room, and there is none.
        Scene.Load(SceneNames.Game, onLoaded: () => Scene.Find<CustomCallbacks>()?.DestroyNow());
        game.WaitUntil(() => runner?.Game is not null);
        var sailor = Fighter("Sailor", look: Cast.Skins.Count - 2, team: 0);
        foreach (var (slot, (perk, level)) in perks.Take(sailor.PerkItems.Length).Index())
            (sailor.PerkItems[slot], sailor.PerkItemLevels[slot]) = ((int)perk, level);
        runner?.Game?.SendPlayerData(sailor);
        game.WaitUntil(() => PlayerManager.localPlayerSpawned);
    }

    QuickMatch(GameDriver game) => this.game = game;

    /// <summary>Takes hold of a local match that the game has entered by itself.</summary>
    public static QuickMatch Running(GameDriver game) => new(game);

    /// <summary>In a local match this is the simulation's own frame.</summary>
    public Frame Frame => SimulationRunner.Default?.Game?.Verified ?? throw new InvalidOperationException("The match is over.");

    public PlayerHelper Player => PlayerManager.Instance.localPlayer ?? throw new InvalidOperationException("The player has not spawned.");

    public EntityHandle Me => Player.entityRef;

    public bool HasLanded => !Frame.Get<PlayerComponent>(Me).IsParachuting && Frame.Get<KinematicMotorComponent>(Me).GroundedFrames > 0;

    /// <summary>In a duo, the first is the player's team-mate.</summary>
    public EntityHandle Bot(int index) => Frame.FindPlayer(RuntimePlayer.FirstBotPlayerID + index);

    /// <summary>Waits until the player stands on the ground, and may move.</summary>
    public QuickMatch Land()
    {
        game.WaitUntil(() => HasLanded);
        return this;
    }

    /// <summary>Makes the bots stand still and hold their fire.</summary>
    public QuickMatch PacifyBots()
    {
        foreach (var system in Frame.Context.Systems)
        {
            if (system is BotSystem or BotPathFindSystem or BotSensorSystem or PlayerAISystem)
                Frame.SetSystemEnabled(system, false);
        }

        foreach (var bot in Frame.EntitiesWith<PlayerAIComponent>())
            Frame.Get<PlayerAIComponent>(bot).Input = default;

        return this;
    }

    public Vector3 GroundAt(float x, float z) =>
        SimulationAssets.Data.LayoutOf(Frame.Map.Name).Terrain.OnGround(new Vector2(x, z).ToFixed()).ToVector3();

    public void Teleport(EntityHandle entity, float x, float z) =>
        Frame.Get<Transform3D>(entity).Position = (GroundAt(x, z) + Vector3.Up * 0.6f).ToFixed();

    /// <param name="pickup">A pickup's name, such as "WEAPON_AK" or "SKILL_GRENADE".</param>
    public EntityHandle Drop(string pickup, float x, float z, int tier = 0) =>
        PickupFactory.Throw(Frame, AssetId.FromName(pickup), (GroundAt(x, z) + Vector3.Up).ToFixed(), FixedVector3.Zero, tier);

    /// <summary>
    /// Drops a pickup at someone's feet, and waits until he has taken it. A skill is ready at once. Whoever touches a pickup first
    /// takes it, so anyone else standing beside him, such as a bot that had walked up to the same chest, is first stepped aside.
    /// </summary>
    /// <exception cref="InvalidOperationException">Someone else took it all the same.</exception>
    public void Give(EntityHandle player, string pickup, int tier = 0)
    {
        var feet = Frame.Get<Transform3D>(player).Position.ToVector3();
        StepAside(player, feet);
        var dropped = Drop(pickup, feet.X, feet.Z, tier);
        var takers = new List<EntityHandle>();
        SimulationEvents.Subscribe<EventPickupPicked>(takers, picked =>
        {
            if (picked.Pickup == dropped)
                takers.Add(picked.Player);
        });
        try
        {
            game.WaitUntil(() => !Frame.Exists(dropped), what: $"{pickup} is picked up");
        }
        finally
        {
            SimulationEvents.Unsubscribe(takers);
        }

        if (takers.Find(taker => taker != player) is { IsNone: false } other)
            throw new InvalidOperationException($"{pickup}, dropped at the feet of {player}, was taken by {other}.");

        ref var skill = ref Frame.Get<SkillUseComponent>(player);
        skill.Timer = skill.CooldownDuration;
    }

    /// <summary>Moves everyone else alive who stands within reach of these feet out of it, straight away from them.</summary>
    void StepAside(EntityHandle player, Vector3 feet)
    {
        const float Reach = 3, Clear = Reach + 1;
        foreach (var (other, someone) in Frame.All<PlayerComponent>())
        {
            var away = (Frame.PositionOf(other).ToVector3() - feet).XZ;
            if (other == player || !someone.IsAlive || away.Length() >= Reach)
                continue;

            var way = away.LengthSquared() > 0.01f ? Vector2.Normalize(away) : Vector2.UnitX;
            Teleport(other, feet.X + way.X * Clear, feet.Z + way.Y * Clear);
        }
    }

    /// <summary>Shrinks the ring at once, and returns its new centre.</summary>
    public Vector3 CloseRing(int radius)
    {
        Frame.GetSingleton<RingController>().Radius = radius;
        game.Run(0.1f);
        return Frame.Get<Transform3D>(Frame.EntitiesWith<RingController>().First()).Position.ToVector3();
    }

    /// <summary>Moves the mouse onto a point of the world.</summary>
    public void PointAt(Vector3 point) => InputQueue.MouseMove(Camera.Main?.WorldToScreen(point).XY ?? default);

    static RuntimeConfig Config(int bots, GameMode mode, int respawns, int seed, int respawnsEndAfter) => new()
    {
        Map = AssetRefMap.Named(MatchScene.Island),
        GameType = (int)mode,
        Seed = seed,
        LootSeed = seed,
        RingSeed = seed,
        RespawnCount = respawns,
        RespawnDisableTimer = respawnsEndAfter,
        GhostReviveCount = mode == GameMode.ROYALE_DUO ? 1 : 0,
        Bots = [.. Enumerable.Range(0, bots).Select(BotData)],
    };

    static RuntimePlayer BotData(int index)
    {
        var bot = Fighter(BotNames[index % BotNames.Length], look: index + 4, team: (index + 1) / 2);
        (bot.IsBot, bot.BotPlayerID) = (true, RuntimePlayer.FirstBotPlayerID + index);
        (bot.MinDifficulty, bot.MaxDifficulty) = (Fixed.Of(0.3m), Fixed.Of(0.6m));
        return bot;
    }

    static RuntimePlayer Fighter(string name, int look, int team) => new()
    {
        PlayerName = name,
        UserID = name,
        TeamID = team,
        SkinID = Cast.Skins[look % Cast.Skins.Count].Id,
        GliderID = "GLIDER_PINWHEEL",
        EmoteIDs = ["EMOTE_SMILE", "EMOTE_WAVE", "EMOTE_CRY", "EMOTE_ANGRY", "EMOTE_LOVE", "EMOTE_CROWN"],
    };
}
