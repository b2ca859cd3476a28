namespace Ringfall.Client.Matchmaking;

/// <summary>Holds the three matchmakers and says which is current: offline for the first match, then online, or the party's.</summary>
public sealed class MatchmakingManager : MonoSingleton<MatchmakingManager>
{
    public const string GAME_MODE_KEY = SettingKeys.GameMode;

    public required MatchmakingController soloMatchmaker;
    public required PartyMatchmakingController partyMatchmaker;
    public required LocalMatchmakingController localMatchmaker;

    public static GameMode SelectedGameMode =>
        GameModeFromString(SaveManager.Instance.GetString(GAME_MODE_KEY, nameof(GameMode.ROYALE_SOLO)));

    public static bool IsFirstMatchComplete => SaveManager.Instance.GetBool(SettingKeys.FirstMatchComplete, false);

    /// <summary>From now on, a search goes online.</summary>
    public static void MarkFirstMatchComplete()
    {
        if (IsFirstMatchComplete)
            return;

        SaveManager.Instance.SetBool(SettingKeys.FirstMatchComplete, true);
        SaveManager.Instance.Save();
    }

    public IMatchmaker Matchmaker
    {
        get => field ?? DefaultMatchmaker;
        set;
    }

    /// <summary>Whether the current matchmaker came from the party screen.</summary>
    public bool IsPartyMatchmaking { get; set; }

    public IMatchmaker DefaultMatchmaker => IsFirstMatchComplete ? soloMatchmaker : localMatchmaker;

    public PartyMatchmakingController PartyMatchmaker => partyMatchmaker;

    public LocalMatchmakingController LocalMatchmaker => localMatchmaker;

    public static GameMode GameModeFromString(string text) => text switch
    {
        nameof(GameMode.TUTORIAL) => GameMode.TUTORIAL,
        nameof(GameMode.ROYALE_DUO) => GameMode.ROYALE_DUO,
        _ => GameMode.ROYALE_SOLO,
    };

    public static GameModeConfig GetGameModeConfig(GameMode gameMode) => SharedTitleData.GetGameModeConfig(gameMode) ?? new();

    /// <summary>Makes the online matchmaker current, and gives it the party's connection if that is still up.</summary>
    public void MigratePartyMatchmaker(RoomClient? client)
    {
        Matchmaker = soloMatchmaker;
        if (client is { IsReady: true })
            soloMatchmaker.MigrateMatchmakerClient(client);
    }

    protected override void OnEnable()
    {
        Matchmaker = DefaultMatchmaker;
        MenuStateManager.OnStateChanged += OnMenuStateChanged;
        MenuStateManager.OnBackRequested += Disconnect;
    }

    protected override void OnDisable()
    {
        MenuStateManager.OnStateChanged -= OnMenuStateChanged;
        MenuStateManager.OnBackRequested -= Disconnect;
    }

    void Disconnect() => Matchmaker.PhotonClient?.Disconnect();

    void OnMenuStateChanged(string state)
    {
        // "Play again" goes from the rewards straight to the search, so the first match's end must count there too.
        if (state is MenuStates.Play or MenuStates.MatchRewards)
            (Matchmaker, IsPartyMatchmaking) = (DefaultMatchmaker, false);
        else if (state == MenuStates.Party)
            (Matchmaker, IsPartyMatchmaking) = (partyMatchmaker, true);
    }
}
