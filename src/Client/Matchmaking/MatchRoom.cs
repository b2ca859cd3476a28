/*
 * Takes an online room from its opening to the order to start, with the room's properties as the
 * state that all clients share. The constructor either opens the room as master or reads what has
 * been given out; after that Update must be called every frame with the search time left. The
 * master searches, then prepares and closes the room, then sets the start, while other clients
 * only follow the properties. The owner passes on the room's events and calls CreateConfig once
 * IsStarting is true.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Matchmaking;

/// <summary>
/// One stay in an online match room. As its master this client seats the humans, adds bots over time, then closes the room and tells
/// everybody to start. Each step waits for the echo of the one before, so a new master carries on where the old one stopped.
/// </summary>
sealed class MatchRoom
{
    const int MaxInitialBots = 4;
    const float GameStartedDelay = 2;
    const float GameStartedRepeatInterval = 5;

    readonly IMatchmaker matchmaker;
    readonly Room room;
    readonly RoomPlayer localPlayer;
    readonly BotFiller botFiller = new();
    readonly MatchmakingTeamManager _teamManager = new();
    readonly SearchDeadline deadline = new();
    /// <summary>
    /// Covers the frames between sending PrepareRoom and seeing it in the room's properties, in
    /// which Search would otherwise prepare again.
    /// </summary>
    bool _masterPreparedRoom;
    bool simulationStarted;
    bool is_loading;
    float secondsUntilGameStarted = GameStartedDelay;

    public MatchRoom(IMatchmaker matchmaker, Room room, RoomPlayer localPlayer, MapSettings map)
    {
        this.matchmaker = matchmaker;
        this.room = room;
        this.localPlayer = localPlayer;
        Map = map;

        // Only the master may pick new landing points here; anyone else marks those already in
        // use.
        if (localPlayer.IsMaster)
            OpenAsMaster();
        else
            TakeStock();

        foreach (var player in room.Players.Where(player => !player.IsLocal))
            ShowInLineUp(player);
    }

    public string Name => room.Name;

    public MapSettings Map { get; }

    public int FakePlayerCount { get; private set; }

    public bool IsStarting => room.Properties.IsSet(RoomKeys.StartSimulation);

    MatchmakingSpawnPointHelper SpawnPoints => matchmaker.SpawnPointHelper;

    bool IsDuo => room.Mode == GameMode.ROYALE_DUO;

    /// <summary>
    /// Places that bots hold count as well: 20 places and 5 humans give 15, however many bots have
    /// joined.
    /// </summary>
    int PlacesWithoutHumans => room.MaxPlayers - room.PlayerCount;

    public void Update(float remainingSeconds)
    {
        if (localPlayer.IsMaster)
            RunAsMaster(remainingSeconds);

        // SceneLoaded may take time to show in the player's properties, so is_loading keeps it
        // from being sent twice.
        if (room.Properties.IsSet(RoomKeys.GameStarted) && !is_loading && !localPlayer.Properties.IsSet(PlayerKeys.SceneLoaded))
        {
            is_loading = true;
            localPlayer.SetProperty(PlayerKeys.SceneLoaded, true);
        }
    }

    public RuntimeConfig CreateConfig(MatchmakingPoolDefinition pool)
    {
        // A human who left after the room was prepared is replaced by a bot that the room has no entries for.
        var bots = BotRoster.FillTo(PlacesWithoutHumans, room.Properties, SpawnPoints);
        // The merged table only feeds the config and is not sent to the room.
        bots.Merge(room.Properties);
        return MatchConfigs.Online(bots, Map, room.Mode, PlacesWithoutHumans, pool);
    }

    public void OnPlayerEntered(RoomPlayer player)
    {
        Log.Info($"Player joined: {player.UserId}");
        ShowInLineUp(player);
        if (!localPlayer.IsMaster)
            return;

        // Landing points are given out by the master alone, so that two clients do not give away
        // the same one.
        GiveLandingPoint(player);
        if (player.Properties.ContainsKey(PlayerKeys.PARTY_SIZE_KEY))
        {
            Log.Info("A party started to join. Switch matchmaking pool.");
            room.SetProperty(RoomKeys.Pool, MatchRooms.PARTY_POOL_ID);
        }

        if (IsDuo)
        {
            var party = player.Properties.GetValue(PlayerKeys.PLAYER_PROPERTIES_PARTY_KEY, "");
            var team = _teamManager.GetTeamId(party, player.Properties.GetValue(PlayerKeys.PLAYER_PROPERTIES_TEAMMATE_KEY, ""));
            _teamManager.AddPlayer(player, team);
            Log.Info($"[Host] Player [{player.Nickname}] was assigned Team[{team}]");
        }
    }

    public void OnPlayerLeft(RoomPlayer player)
    {
        Log.Info($"Player left: {player.UserId}");
        BackgroundRenderingController.Current?.HideCharacter(player.UserId);
        // Frees the landing point for somebody else. A player who was never given one has no index
        // to return.
        if (player.Properties.TryGetValue<int>(PlayerKeys.SpawnIndex, out var spawnIndex))
            SpawnPoints.RestoreSpawnPoint(spawnIndex);

        _teamManager.RemovePlayer(player.UserId);
    }

    public void OnRoomPropertiesChanged(PropertyTable changes)
    {
        // This is how clients that are not master learn the number of bots; the master has already
        // counted its own in AddBots.
        if (changes.ContainsKey(RoomKeys.FakePlayers))
            FakePlayerCount = room.BotCount;
    }

    public void OnMasterSwitched(RoomPlayer master)
    {
        Log.Info($"Master client changed: {master.UserId}");
        // Once the start is set, a new master has nothing left to give out.
        if (!master.IsLocal || IsStarting)
            return;

        TakeStock();
        // Players may have come in without the old master getting round to them, so they are
        // served now, after TakeStock has marked the points in use.
        foreach (var player in room.Players.Where(player => player.SpawnPoint is null))
            GiveLandingPoint(player);

        if (IsDuo)
            _teamManager.Init(matchmaker, room.Mode, resetTeamIds: false);
    }

    void OpenAsMaster()
    {
        if (IsDuo)
            _teamManager.Init(matchmaker, room.Mode, resetTeamIds: true);

        // The spawn points must be set up before the bots and the local player draw from them.
        SpawnPoints.Init(Map.Config);
        Log.Info("Generating bot spawn positions to room data");
        // Opens with a few bots at most, and never more than there are places: with 2 places and
        // one human, a roll of 3 still adds one bot.
        AddBots(Math.Min(Dice.Range(0, MaxInitialBots + 1), PlacesWithoutHumans));
        GiveLandingPoint(localPlayer);
    }

    /// <summary>Learns from the room's properties what another master has given out.</summary>
    void TakeStock()
    {
        FakePlayerCount = room.BotCount;
        // A player without a landing point yet is passed on as -1.
        var byHumans = room.Players.Select(player => player.Properties.GetValue(PlayerKeys.SpawnIndex, -1));
        var byBots = Enumerable.Range(0, FakePlayerCount).Select(bot => BotRoster.SpawnIndex(room.Properties, bot));
        SpawnPoints.Init(Map.Config, byHumans.Concat(byBots));
    }

    void RunAsMaster(float remainingSeconds)
    {
        if (room.Properties.IsSet(RoomKeys.PrepareRoom))
            AnnounceStart();
        else if (!_masterPreparedRoom)
            Search(remainingSeconds);
    }

    void Search(float remainingSeconds)
    {
        deadline.Announce(room, remainingSeconds);
        // Bots on every place do not end the search, since humans may still take those places;
        // only a room full of humans or the end of the time does. With 20 places, 5 humans and 12
        // bots, the filler is told of 3 free places.
        if (PlacesWithoutHumans == 0 || remainingSeconds <= 0)
            Prepare();
        else if (botFiller.Advance(Clock.Delta, PlacesWithoutHumans - FakePlayerCount, remainingSeconds) is > 0 and var joining)
            AddBots(joining);
    }

    void AddBots(int count)
    {
        // Both arguments need the old count, so it is raised afterwards. It is raised at once,
        // without waiting for the echo, or the next frame would count the same places as free.
        room.SetProperties(BotRoster.FillTo(FakePlayerCount + count, room.Properties, SpawnPoints, firstNewBot: FakePlayerCount));
        FakePlayerCount += count;
    }

    void Prepare()
    {
        // Settles the bots at exactly the places that humans left, 12 becoming 15 with 5 humans in
        // a room of 20. The old count marks the first new bot, and SeatBots needs the new one, so
        // the order matters.
        var changes = BotRoster.FillTo(PlacesWithoutHumans, room.Properties, SpawnPoints, firstNewBot: FakePlayerCount);
        FakePlayerCount = PlacesWithoutHumans;
        changes[RoomKeys.PrepareRoom] = true;
        if (IsDuo)
            SeatBots(changes);

        // Bots, teams and PrepareRoom go out in one change, so that the room is not marked as
        // prepared before its bots are in it.
        room.SetProperties(changes);
        room.SetOpen(false);
        room.SetVisible(false);
        _masterPreparedRoom = true;
    }

    void SeatBots(PropertyTable changes)
    {
        var slots = _teamManager.GetFreeTeamSlots();
        for (var bot = 0; bot < FakePlayerCount; bot++)
        {
            if (bot >= slots.Count)
                Log.Warning("NO FREE TEAM SLOT FOR THE BOT");

            // Bots take the free slots in order of their index; those beyond the last slot get the
            // default team.
            changes[RoomKeys.BotTeam(bot)] = bot < slots.Count ? slots[bot] : MatchmakingTeamManager.DefaultTeamId;
        }
    }

    /// <summary>The start normally echoes long before "game started" is due, and with it the master's duties end.</summary>
    void AnnounceStart()
    {
        secondsUntilGameStarted -= Clock.Delta;
        // First sent after 2 seconds, then again every 5 for as long as the property has not shown
        // up in the room.
        if (secondsUntilGameStarted < 0 && !room.Properties.IsSet(RoomKeys.GameStarted))
        {
            room.SetProperties(new() { [RoomKeys.GameStarted] = true, [RoomKeys.PlayerCount] = room.PlayerCount });
            secondsUntilGameStarted = GameStartedRepeatInterval;
        }

        // The flag takes the result of the sending, so a failed one is tried again in the next
        // frame, while a successful one is not repeated before its echo.
        if (!simulationStarted && !IsStarting)
            simulationStarted = room.SetProperty(RoomKeys.StartSimulation, true);
    }

    /// <summary>The player glides in behind the search screen, where the screen puts its name over it.</summary>
    static void ShowInLineUp(RoomPlayer player) => BackgroundRenderingController.Current?.ShowRoomCharacterQueued(
        player.UserId,
        player.Nickname,
        player.SkinId ?? "",
        player.Properties.GetValue(PlayerKeys.PLAYER_PROPERTIES_SKIN_COLOR_KEY, 0),
        player.Properties.GetValue(PlayerKeys.PLAYER_PROPERTIES_GLIDER_KEY, ""));

    void GiveLandingPoint(RoomPlayer player)
    {
        var landingPoint = SpawnPoints.PickLandingPoint();
        player.SetProperties(landingPoint);
        Log.Info($"Set spawn pos: {landingPoint[PlayerKeys.SpawnPoint]}");
    }
}
