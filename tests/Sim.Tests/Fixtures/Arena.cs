namespace Ringfall.Sim.Tests.Fixtures;

/// <summary>Builds a small flat map with the game's real definitions, and starts matches on it.</summary>
/// <example><c>var match = new Arena().WithBox(center, halfSize).Start().Land();</c></example>
public sealed class Arena
{
    /// <summary>The floor's top is at height 0 and reaches this far from the origin. Beyond it lies water.</summary>
    public const int HalfWidth = 40;

    /// <summary>How far the channel of <see cref="WithChannel"/> reaches either side of x = 0, and where its bridge begins.</summary>
    public const int ChannelHalfWidth = 4, BridgeStart = 28;

    public static readonly AssetDatabase Definitions = SimData.LoadDefinitions(Path.Combine(AppContext.BaseDirectory, "data"));

    readonly List<StaticCollider> colliders = [];
    readonly List<EntityPrototype> entities = [];
    readonly List<Asset> assets = [];
    readonly Dictionary<int, (PerkItem Perk, int Level)[]> loadouts = [];

    public Arena()
    {
        Rules = Definitions.Named<MapConfig>("StandardRules").CopyAs<MapConfig>("ArenaRules");
        Rules.LootAreas = [];
        Rules.LootBoxCount = 0;
        Rules.EpicBoxCount = 0;
        Rules.WaterPlaneY = -1;
        Rules.KillPlaneY = -30;
        Rules.RingEndPoints = [new(10, 0, 10)];
        Rules.SpawnPoints = [.. Enumerable.Range(0, 20).Select(i => new FixedVector3(i % 5 - 2, 0, i / 5 - 2) * 12)];
        Rules.BotNavigationPoints = Rules.SpawnPoints;

        colliders.Add(Floor(new FixedVector3(HalfWidth, 5, HalfWidth), FixedVector3.Zero));
    }

    public MapConfig Rules { get; }

    public RuntimeConfig Config { get; } = new() { Seed = 1, GameType = (int)GameMode.ROYALE_SOLO, UseRandomSpawn = false };

    /// <summary>The static index that the next collider will get.</summary>
    public int NextStaticIndex => colliders.Count;

    public Arena With(StaticCollider collider)
    {
        colliders.Add(collider);
        return this;
    }

    public Arena With(EntityPrototype entity)
    {
        entities.Add(entity);
        return this;
    }

    public Arena WithBox(FixedVector3 center, FixedVector3 halfSize) => With(Box(center, halfSize));

    public Arena WithBreakable(StaticCollider collider, int hitPoints, int linkedTo = -1)
    {
        var destructible = new Destructible_Prototype { StaticID = NextStaticIndex, HP = hitPoints, LinkedDestructibleID = linkedTo };
        return With(new EntityPrototype(destructible)).With(collider with { IsMutable = true });
    }

    /// <summary>
    /// Parts the floor with a channel of water along z, from x = -4 to 4, that a bridge crosses from z = 28 on. Nobody drops into it,
    /// and no respawn is drawn over it.
    /// </summary>
    public Arena WithChannel()
    {
        const int Bank = (HalfWidth - ChannelHalfWidth) / 2, Bridge = (HalfWidth - BridgeStart) / 2;
        colliders[0] = Floor(new FixedVector3(Bank, 5, HalfWidth), new FixedVector3(-HalfWidth + Bank, 0, 0));
        colliders.Add(Floor(new FixedVector3(Bank, 5, HalfWidth), new FixedVector3(HalfWidth - Bank, 0, 0)));
        colliders.Add(Floor(new FixedVector3(ChannelHalfWidth, 5, Bridge), new FixedVector3(0, 0, BridgeStart + Bridge)));
        Rules.SpawnPoints = [.. Rules.SpawnPoints.Where(point => FixedMath.Abs(point.X) > ChannelHalfWidth + 2)];
        Rules.BotNavigationPoints = Rules.SpawnPoints;
        return this;
    }

    /// <summary>Four panes of glass across the floor, 12 units apart, which a bullet or two breaks.</summary>
    public Arena WithGlass()
    {
        for (var x = -18; x <= 18; x += 12)
        {
            var pane = Box(new FixedVector3(x, 0, 0), new FixedVector3(Fixed.Of(0.1m), 3, 20)) with { IsTrigger = true, Layer = Layers.Glass };
            WithBreakable(pane, hitPoints: 10);
        }

        return this;
    }

    /// <summary>A ring that covers the floor at first, and starts to close after ten seconds.</summary>
    public Arena WithRing() => With(new EntityPrototype(
        new Transform3D_Prototype(),
        new RingController_Prototype { StartRadius = 60, StartDelay = 10, MinShrinkSpeed = 1, MaxShrinkSpeed = 1, Damage = 10 }));

    /// <summary>Bots drop at the arena's spawn points. In duo they pair up.</summary>
    public Arena WithBots(int count)
    {
        Config.Bots =
        [
            .. Enumerable.Range(0, count).Select(i => new RuntimePlayer
            {
                IsBot = true,
                BotPlayerID = RuntimePlayer.FirstBotPlayerID + i,
                UserID = $"BOT{i}",
                TeamID = RuntimePlayer.FirstBotPlayerID + (Config.GameType == (int)GameMode.ROYALE_DUO ? i / 2 : i),
                SpawnIndex = -1,
                MinDifficulty = Fixed.Half,
                MaxDifficulty = Fixed.One,
                ScaleValue = 3,
            }),
        ];
        return this;
    }

    /// <summary>The perks that a human brings, by slot, one to a perk slot.</summary>
    public Arena WithPerks(int slot, params (PerkItem Perk, int Level)[] perks)
    {
        loadouts[slot] = perks;
        return this;
    }

    public static RuntimePlayer Equip(RuntimePlayer player, params (PerkItem Perk, int Level)[] perks)
    {
        foreach (var (index, (perk, level)) in perks.Index())
            (player.PerkItems[index], player.PerkItemLevels[index]) = ((int)perk, level);

        return player;
    }

    /// <summary>Definitions that the match has besides the game's own, such as a loot table that a test opens by name.</summary>
    public Arena With(params Asset[] added)
    {
        assets.AddRange(added);
        return this;
    }

    public Arena WithConfig(Action<RuntimeConfig> change)
    {
        change(Config);
        return this;
    }

    /// <summary>Ground whose top is at height 0, above the centre's x and z.</summary>
    static StaticCollider Floor(FixedVector3 halfSize, FixedVector3 center) => new()
    {
        Shape = Shape.Box(halfSize),
        Position = center with { Y = -halfSize.Y },
        Layer = Layers.Ground,
        Navigation = NavigationRole.Floor,
    };

    public static StaticCollider Box(FixedVector3 center, FixedVector3 halfSize) =>
        new() { Shape = Shape.Box(halfSize), Position = center, Layer = Layers.Default, Navigation = NavigationRole.Obstacle };

    /// <summary>The definitions and this map, which <see cref="Config"/> then names.</summary>
    public AssetDatabase Build()
    {
        var map = new Map { Name = "Arena", WorldSize = 120, UserAsset = Rules, Entities = entities, Geometry = new(colliders) };
        if (Config.BotCount > 0)
            map.NavMeshes.Add(NavMeshBuilder.Build("Navmesh", map.Geometry, new NavMeshSettings()));

        Config.Map = map;
        return Definitions.With([map, Rules, .. assets]);
    }

    /// <summary>
    /// Starts a match whose humans drop in a row along x, six units apart from the origin on. In duo they pair up. A lone human has an
    /// empty slot for company, which keeps the match from being won.
    /// </summary>
    public TestMatch Start(int humans = 1)
    {
        var match = new HeadlessMatch(Build(), Config, playerCount: humans == 1 ? 2 : humans);
        for (var slot = 0; slot < humans; slot++)
        {
            var team = Config.GameType == (int)GameMode.ROYALE_DUO ? slot / 2 : slot;
            var player = new RuntimePlayer { UserID = $"user{slot}", TeamID = team, SpawnPosition = new FixedVector3(slot * 6, 0, 0) };
            match.Join(slot, Equip(player, loadouts.GetValueOrDefault(slot, [])));
        }

        return new TestMatch(match);
    }
}
