/*
 * Keeps the registry of players and chooses whom to follow. PlayerViewEvents announces views,
 * Register turns each into a PlayerHelper, and Unregister takes it out again. After that,
 * OnLateUpdate settles currentTargetPlayer: the local player while not fully eliminated, otherwise
 * a living player chosen by spectateTargetOffset once spectateTimer has run past its delay. The
 * Spectate methods and OnVictory only set that state, and the next pass acts on it. Whether
 * someone is alive is read from the verified frame, not from the registry.
 */
using Ringfall.Client.Match.Characters;

namespace Ringfall.Client.Match.Players;

/// <summary>Knows every player's view, which player is at this device, and whom the camera and the HUD follow.</summary>
public sealed partial class PlayerManager : Component
{
    const float RescanInterval = 2;
    const float SpectateDelay = 3;
    /// <summary>
    /// Needs to stay above SpectateDelay: putting it in the timer makes the next spectating pass
    /// choose a target without the wait.
    /// </summary>
    const float SpectateAtOnce = 5;
    const int LargestSpectateOffset = 32;

    public readonly Dictionary<EntityHandle, PlayerHelper> PlayersDict = new(32);

    public PlayerHelper? localPlayer;

    /// <summary>The local player until it is fully eliminated, then whoever is spectated.</summary>
    public PlayerHelper? currentTargetPlayer;

    public bool isDuoMode;

    /// <summary>Whom the match has gone to. At the end the view goes there, and stays while nobody else is alive to watch.</summary>
    PlayerHelper? winner;

    float spectateTimer;
    /// <summary>
    /// Counts through the living players and may exceed their number, as FollowSomeoneAlive takes
    /// the remainder.
    /// </summary>
    int spectateTargetOffset;
    bool nobodyAliveReported;
    float noTargetPlayerTimer;
    bool teamMatesInit;

    /// <summary>Before the first match, a manager without players.</summary>
    public static PlayerManager Instance { get; private set; } = new();

    public static bool Init { get; private set; }
    public static bool localPlayerSpawned { get; private set; }

    public int PlayerCount => PlayersDict.Count;
    public override int Order => PassOrder.PlayerRegistry;

    static Frame? Verified => QuantumViewManager.Instance.GetQuantumVerifiedFrame();

    public PlayerHelper? GetPlayer(EntityHandle entity) => PlayersDict.GetValueOrDefault(entity);

    public PlayerHelper? GetLocalPlayer() => localPlayer;

    public PlayerHelper? GetTargetPlayer() => currentTargetPlayer;

    public List<PlayerHelper> GetAllPlayers() => [.. PlayersDict.Values];

    public PlayerHelper? GetTeamMatePlayer(PlayerHelper other)
    {
        foreach (var player in PlayersDict.Values)
        {
            if (player != other && player.TeamID == other.TeamID)
                return player;
        }

        return null;
    }

    /// <summary>
    /// The order is that of PlayersDict, and spectateTargetOffset is an index into it, so a death
    /// or a registration can shift whom an offset means.
    /// </summary>
    public List<PlayerHelper> GetSpectatePlayers() => [.. PlayersDict.Values.Where(IsAlive)];

    /// <summary>Whether a watcher has anyone to turn to: two or more players are alive.</summary>
    public bool HasSpectateChoice()
    {
        var alive = 0;
        foreach (var player in PlayersDict.Values)
        {
            if (IsAlive(player) && ++alive > 1)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Null while there is no verified frame.
    /// </summary>
    public RuntimePlayer? GetPlayerData(int playerSlot) => Verified?.GetRunTimePlayer(playerSlot);

    public RuntimePlayer? GetPlayerData(EntityHandle entity) => GetPlayer(entity) is { } view ? GetPlayerData(view.playerRef) : null;

    public bool IsLocal(int playerSlot) => QuantumViewManager.Instance.GetQuantumGame()?.IsLocal(playerSlot) ?? false;

    /// <summary>
    /// Needs no upper limit: with three alive, offset 3 leads back to the first.
    /// </summary>
    public void NextSpectateTarget() => Spectate(spectateTargetOffset + 1);

    /// <summary>
    /// Stepping back from 0 goes to the last one alive, so 4 when five are. The clamp gives 0 when
    /// nobody is alive, where the count less one would be -1.
    /// </summary>
    public void PreviousSpectateTarget() =>
        Spectate(
            spectateTargetOffset > 0 ? spectateTargetOffset - 1 : Math.Clamp(GetSpectatePlayers().Count - 1, 0, LargestSpectateOffset));

    public void ForceUpdatePlayers()
    {
        // Register skips entities that are already known, so without clearing first the old
        // records would stay.
        PlayersDict.Clear();
        foreach (var view in Scene.FindAll<PlayerViewEvents>())
            Register(view.Node);

        Log.Error("FORCE UPDATE PLAYERS");
    }

    protected override void OnWake()
    {
        (Instance, Init, localPlayerSpawned) = (this, true, false);
        // These events are static and outlive the manager, so OnDestroy has to take both handlers
        // off again. Otherwise a destroyed manager would go on registering players.
        PlayerViewEvents.PlayerCreated += Register;
        PlayerViewEvents.PlayerDestroyed += Unregister;
        SubscribeToPlayerEvents();
    }

    protected override void OnDestroy()
    {
        PlayerViewEvents.PlayerCreated -= Register;
        PlayerViewEvents.PlayerDestroyed -= Unregister;
    }

    protected override void OnLateUpdate()
    {
        UpdateTargetPlayer();
        if (!teamMatesInit)
            InitTeamMates();
    }

    /// <summary>
    /// False for null, without a verified frame, and for an entity that is no longer in it.
    /// </summary>
    static bool IsAlive(PlayerHelper? player) =>
        player is not null && Verified is { } f && f.TryGet(player.entityRef, out PlayerComponent state) && state.IsAlive;

    void Register(Node viewObject)
    {
        var view = viewObject.Require<EntityViewObject>();
        // Returns quietly for an entity without a verified PlayerComponent and for one already
        // registered. PlayerViewEvents waits for that component before it announces a view, but
        // ForceUpdatePlayers comes here without such a check.
        if (Verified is not { } f || !f.TryGet(view.EntityHandle, out PlayerComponent state) || PlayersDict.ContainsKey(view.EntityHandle))
            return;

        var character = viewObject.Require<CharacterVisualController>();
        // Slot and team are copied once, here. The record does not follow later changes in the
        // simulation.
        var player = PlayersDict[view.EntityHandle] = new PlayerHelper
        {
            entityRef = view.EntityHandle,
            playerRef = state.Player,
            IsLocal = IsLocal(state.Player),
            TeamID = state.TeamID,
            playerVisualController = character,
            playerSounds = character.playerSounds,
        };

        if (player.IsLocal)
            (localPlayerSpawned, localPlayer, view.IsLocal) = (true, player, true);
    }

    void Unregister(Node viewObject)
    {
        // Only the node is known here, so the entry is searched for by its view. Removing during
        // enumeration is allowed for a Dictionary. localPlayer and currentTargetPlayer may go on
        // holding the removed record.
        foreach (var (entity, player) in PlayersDict)
        {
            if (player.playerVisualController.Node == viewObject)
                PlayersDict.Remove(entity);
        }
    }

    /// <summary>The view stays where it is until the next pass has found someone else to watch.</summary>
    void Spectate(int offset) => (spectateTargetOffset, spectateTimer) = (offset, SpectateAtOnce);

    /// <summary>A watcher is taken to the winner at once. Of a team, to a member who is still standing.</summary>
    void OnVictory(EntityHandle entity)
    {
        // The first winner is accepted in any state. A later one replaces it only if the stored
        // one is dead and the new one alive, so a standing team mate takes over from a fallen one,
        // but not the reverse.
        if (GetPlayer(entity) is not { } won || (winner is not null && (IsAlive(winner) || !IsAlive(won))))
            return;

        winner = won;
        // A player who is still being shown keeps their own view; only a watcher is moved. The
        // zeroed timer gives the winner the full delay before the target can change.
        if (currentTargetPlayer != localPlayer)
            (currentTargetPlayer, spectateTimer) = (won, 0);
    }

    void UpdateTargetPlayer()
    {
        // Without a local player there is only the occasional rescan. A local player who is fully
        // eliminated, or whose entity is gone, leads to spectating. Without a verified frame the
        // target stays as it was.
        if (localPlayer is null)
            RescanNowAndThen();
        else if (Verified is { } f && f.TryGet(localPlayer.entityRef, out PlayerComponent local) && !local.IsFullyEliminated)
            (currentTargetPlayer, spectateTimer) = (localPlayer, 0);
        else if (Verified is not null)
            UpdateSpectating();
    }

    void RescanNowAndThen()
    {
        noTargetPlayerTimer += Clock.Delta;
        if (noTargetPlayerTimer <= RescanInterval)
            return;

        noTargetPlayerTimer = 0;
        ForceUpdatePlayers();
    }

    void UpdateSpectating()
    {
        // The timer measures how long the target has been dead: it returns to 0 while the target
        // lives, and after more than 3 seconds someone else is chosen. A request through Spectate
        // sets it to 5, which passes the check even though the current target is alive.
        spectateTimer += Clock.Delta;
        if (spectateTimer > SpectateDelay)
            FollowSomeoneAlive();

        if (IsAlive(currentTargetPlayer))
            spectateTimer = 0;
    }

    void FollowSomeoneAlive()
    {
        spectateTimer = 0;
        if (GetSpectatePlayers() is [_, ..] alive)
        {
            (currentTargetPlayer, nobodyAliveReported) = (alive[spectateTargetOffset % alive.Count], false);
            return;
        }

        // Only when the last of them fell together, at the very end: the winner then lies on the field, and is the one to show.
        currentTargetPlayer = winner ?? currentTargetPlayer ?? localPlayer;
        // Logged once for each stretch without anyone alive, since this runs again after every
        // delay. Finding a living player resets the flag.
        if (!nobodyAliveReported)
            Log.Info("no players alive to spectate!");
        nobodyAliveReported = true;
    }

    void InitTeamMates()
    {
        if (localPlayer is null || Verified is not { } f)
            return;

        isDuoMode = f.GameMode == GameMode.ROYALE_DUO;
        // In duo mode this waits until the elapsed time has passed InitTime and is tried again in
        // each pass. Other modes go straight on and finish without changing a material.
        if (isDuoMode && f.Global.InitTime >= f.Global.ElapsedTime)
            return;

        teamMatesInit = true;
        foreach (var player in PlayersDict.Values)
        {
            if (isDuoMode && player != localPlayer && player.TeamID == localPlayer.TeamID)
                player.playerVisualController.skinHelper.SetTeamMateMaterial();
        }
    }
}
