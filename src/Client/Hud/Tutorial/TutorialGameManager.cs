/*
 * Starts, steps and ends the practice match. StartTutorialIsland builds the configuration, starts
 * a runner that does not advance itself and loads the scene; from then on Advance, called in the
 * frame loop's simulation phase, moves it by the frame's time. LeaveIsland and OnDestroy both end
 * in Clear, which lets the runner go.
 */
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>Runs the practice island: a local match against a dummy and two enemies, with lives to spare.</summary>
public sealed class TutorialGameManager : MonoSingleton<TutorialGameManager>
{
    /// <summary>
    /// Shared by the dummy and both enemies, so they are on one side.
    /// </summary>
    const int BotTeam = 102;
    const int Lives = 999;
    const int HighestEnemyLevel = 24;

    static readonly Vector3 SpawnPoint = new(-140, 300, 60);

    public float SimulationSpeed = 1;

    /// <summary>Held still by the pause menu, whatever the speed: the tutorial's own pause must not lift it.</summary>
    public bool IsPaused { get; set; }

    SimulationRunner? _quantumRunner;

    public TutorialLocalConfig TutorialConfig { get; init; } = TutorialLocalConfig.Current;

    /// <summary>
    /// False once another runner has become the default, even if this one is still held; Advance
    /// and Clear then leave both alone.
    /// </summary>
    public bool IsSimulationRunning => _quantumRunner is not null && _quantumRunner == SimulationRunner.Default;

    /// <summary>Where the local player drops in, while the island is running.</summary>
    public Vector3? LocalSpawnPoint => IsSimulationRunning ? SpawnPoint : null;

    /// <summary>Refused, with an error in the log, while any match is running.</summary>
    public void StartTutorialIsland()
    {
        // On a refusal nothing has changed yet: no runner is kept and no scene is loaded.
        if (SimulationRunner.Start(new StartParameters(IslandConfig(), PlayerCount: 1)) is not { } runner)
            return;

        _quantumRunner = runner;
        (SimulationSpeed, IsPaused) = (1, false);
        // Without this the runner would also move by itself, past IsPaused and SimulationSpeed.
        runner.AdvancesItself = false;
        Scene.Load(SceneNames.Tutorial);
    }

    public void LeaveIsland()
    {
        Clear();
        // Set before the menu scene loads, so that it is in place when the menu starts.
        MenuStateManager.defaultMenuState = MenuStates.Play;
        Scene.Load(SceneNames.Menu);
    }

    /// <summary>
    /// May be called repeatedly: after the first call there is no runner left to dispose of.
    /// </summary>
    public void Clear()
    {
        if (IsSimulationRunning)
            _quantumRunner?.Dispose();
        _quantumRunner = null;
    }

    protected override void OnEnable() => FrameLoop.Subscribe(FramePhase.Simulation, Advance);

    protected override void OnDisable() => FrameLoop.Unsubscribe(FramePhase.Simulation, Advance);

    protected override void OnDestroy() => Clear();

    void Advance()
    {
        if (IsSimulationRunning && !IsPaused)
            _quantumRunner?.Advance(Clock.Delta * SimulationSpeed);
    }

    RuntimeConfig IslandConfig()
    {
        var map = SimulationAssets.Database.Named<Map>(TutorialConfig.TutorialMap);
        // Without a MapConfig the list is empty, and each bot gets the default spawn position.
        var spawnPoints = SimulationAssets.Database.FindAsset<MapConfig>(map.UserAsset)?.SpawnPoints ?? [];
        return new RuntimeConfig
        {
            Map = map,
            GameType = (int)GameMode.TUTORIAL,
            UseRandomSpawn = false,
            RespawnCount = Lives,
            Bots = [Bot(0, "Dummy", "SKIN_CRASHDUMMY", level: 1), Enemy(1), Enemy(2)],
        };

        RuntimePlayer Enemy(int index) => Bot(index, "Enemy", TutorialConfig.EnemySkinId, Dice.Range(1, HighestEnemyLevel + 1));

        // The index must differ for each bot, as its IDs and spawn point come from it: index 2
        // gives BOT2 and the third spawn point.
        RuntimePlayer Bot(int index, string name, string skin, int level) => new()
        {
            BotPlayerID = RuntimePlayer.FirstBotPlayerID + index,
            PlayerName = name,
            PlayerLevel = level,
            SkinID = skin,
            GliderID = SkinManager.Instance.GliderSkinManager.GetRandomItem()?.skinID,
            UserID = $"BOT{index}",
            SpawnIndex = index,
            SpawnPosition = spawnPoints.ElementAtOrDefault(index),
            TeamID = BotTeam,
        };
    }
}
