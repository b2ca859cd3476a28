/*
 * Shows one leaderboard at a time, chosen by a scope in filterA and a score in filterB. A change
 * of either, or a login, leads to LoadLeaderboard, which empties the list, shows the wait sign and
 * asks the backend for the board. The list and the player's own row come back separately, through
 * OnList and OnOwnRow, and each is drawn only if its board is still the one in shownBoard. Both
 * end in Fill, which dresses a row.
 */
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Leaderboard;

/// <summary>The best players by trophies or by crowns, in the world or in the player's country, over the player's own place.</summary>
/// <remarks>A row's labels are the place, the name and the score; its images the portrait, the score's icon and the league.</remarks>
public sealed class LeaderboardViewController : Component
{
    public const string Global = "GLOBAL";
    public const string Local = "LOCAL";
    public const string Trophies = "TROPHIES";
    public const string Crowns = "CROWNS";

    /// <summary>Builds a row that is dressed for a place, and for whether it is the player's.</summary>
    public required Func<int, bool, UIItemHelper> itemPrefab;

    public required Node itemRoot;
    public required DropDownController dropDown;
    public required TabSelector tab;
    public required UIItemHelper myPosition;
    public required Sprite trophyIcon;
    public required Sprite crownIcon;
    public required Sprite defaultPlayerIcon;
    public required UIItemHelper namePlate;
    public required ScrollView leaderboardRoot;
    public required Node waitRoot;
    public required Node failedRoot;

    /// <summary>
    /// Boards whose list is still on its way, so that none is asked for twice at once.
    /// </summary>
    readonly HashSet<string> loading = [];
    /// <summary>
    /// Kept in capitals. Any value but GLOBAL selects the player's country.
    /// </summary>
    string filterA = Global;
    string filterB = Trophies;

    /// <summary>The board that was chosen last. Replies for any other come too late.</summary>
    string shownBoard = "";

    static PlayFabHelper Backend => PlayFabHelper.Instance;

    public void OnFilterChanged(string newFilter)
    {
        // The drop-down's text may be in mixed case, while the comparisons with Global are exact.
        filterA = newFilter.ToUpperInvariant();
        LoadLeaderboard();
        RefreshFlags();
    }

    public void OnTabChanged(string newFilter)
    {
        filterB = newFilter;
        LoadLeaderboard();
    }

    public void LoadLeaderboard()
    {
        // Nothing is lost by returning here: while this view is enabled, OnLoginResponse loads the
        // board once the login succeeds.
        if (!Backend.HasLoggedIn)
        {
            Log.Error("Can't load leaderboard yet, login first.");
            return;
        }

        var (type, icon) = filterB == Crowns ? (LeaderboardType.Wins, crownIcon) : (LeaderboardType.Trophies, trophyIcon);
        // Set before the check for a running request. On a change from board A to B and back to A,
        // the second A sends no request, but the first one's reply is awaited again and fills the
        // list.
        var board = shownBoard = Backend.GetLeaderboardName(type, local: filterA != Global);
        itemRoot.DestroyChildren();
        (waitRoot.Active, failedRoot.Active, myPosition.Node.Active) = (true, false, false);
        if (!loading.Add(board))
        {
            Log.Error("Already loading " + board);
            return;
        }

        Log.Error($"FilterA: {filterA} FilterB: {filterB}, Loading leaderboard: {board}");
        // The icon travels with the request, so a row gets the icon of its own board even if the
        // tab has changed since.
        Backend.LoadLeaderboard(board, rows => OnList(board, rows, icon), row => OnOwnRow(board, row, icon));
    }

    public void PopulateLeaderboard(List<LeaderboardData> data, Sprite icon)
    {
        foreach (var entry in data)
            Fill(itemRoot.AddChild(itemPrefab(entry.Position, IsOwn(entry))), entry, icon);

        leaderboardRoot.Fraction = 0;
    }

    public void PopulatePlayerPosition(LeaderboardData data, Sprite icon)
    {
        myPosition.Node.Active = true;
        Fill(myPosition, data, icon);
    }

    public void RefreshFlags()
    {
        // Hidden flags are included, or one that is shown later would still have the picture of
        // the former filter.
        foreach (var flag in GetAllInChildren<CountryFlagImage>(includeInactive: true))
        {
            // In the local view each flag shows the player's own country; no row's own location is
            // read.
            if (filterA == Global)
                flag.SetDefaultImage();
            else
                flag.SetFlagImage(Backend.GetLeaderboardLocation(isLocal: true));
        }
    }

    public void SetNameAndLevel() => MenuNamePlate.ShowNameAndLevel(namePlate);

    protected override void OnEnable()
    {
        myPosition.Node.Active = false;
        tab.SetSelectedVisuals(filterB);
        SetNameAndLevel();
        // The login event is static and outlives this view, so OnDisable has to unsubscribe;
        // otherwise a hidden view would go on loading, and one enabled twice would load twice.
        PlayFabHelper.OnLoginResponse += OnLoginResponse;
        dropDown.OptionClicked += OnFilterChanged;
        RefreshFlags();
    }

    protected override void OnDisable()
    {
        PlayFabHelper.OnLoginResponse -= OnLoginResponse;
        dropDown.OptionClicked -= OnFilterChanged;
    }

    static bool IsOwn(LeaderboardData entry) => entry.PlayFabId == Backend.Data.GetPlayfabId();

    void OnLoginResponse(LoginState state)
    {
        if (state == LoginState.LOGGED_IN)
            LoadLeaderboard();
    }

    /// <summary>
    /// A reply can arrive after this component is destroyed or another board was chosen, and must
    /// then touch no node.
    /// </summary>
    bool IsAwaited(string board) => this.Exists && board == shownBoard;

    void OnList(string board, List<LeaderboardData>? rows, Sprite icon)
    {
        // Comes before the test for late replies, since a board left in the set could never be
        // loaded again.
        loading.Remove(board);
        if (rows is null)
            Log.Error("Failed to load leaderboard data for leaderboard: " + board);
        else
            Log.Error("leaderboard data: " + rows.GetJsonStringIndented());

        if (!IsAwaited(board))
            return;

        (waitRoot.Active, failedRoot.Active) = (false, rows is null);
        // A failed load counts as an empty list under the failure sign.
        PopulateLeaderboard(rows ?? [], icon);
    }

    void OnOwnRow(string board, LeaderboardData? row, Sprite icon)
    {
        // Without an own row, myPosition stays hidden, as LoadLeaderboard left it.
        if (row is null)
            Log.Error("Player leaderboard position load failed");
        else if (IsAwaited(board))
            PopulatePlayerPosition(row, icon);
    }

    void Fill(UIItemHelper row, LeaderboardData entry, Sprite icon)
    {
        row.labels[0].Text = entry.GetPosition();
        row.labels[1].Text = entry.DisplayName ?? "";
        row.labels[2].Text = entry.Score.ToString();
        row.images[1].Sprite = icon;

        // The league follows from trophies on the crowns board too, and a player without that
        // statistic counts as having 0.
        var league = LeagueManager.Instance.GetLeagueByPoints(entry.Statistics.GetValueOrDefault(StatisticNames.Trophies));
        PendingIcon.Load(row.images[2], league.icon);
        var skins = SkinManager.Instance;
        // The player's own row takes the skin selected in the game, and so doesn't depend on what
        // the profile holds.
        if (IsOwn(entry))
            UpdateIcon(skins.CharacterSkinManager.SelectedSkinID, skins.GetSelectedSkinColorID(), row);
        else
            UpdateIcon(entry.GetProfileMetadata()?.Skin, entry.GetProfileMetadata()?.SkinColor ?? 0, row);
    }

    void UpdateIcon(string? skinId, int skinColor, UIItemHelper row)
    {
        // An unreadable profile gives a null skin, and it ends at the default picture like a skin
        // without a portrait.
        if (!string.IsNullOrEmpty(skinId) && SkinManager.Instance.PortraitOf(skinId, skinColor) is { Length: > 0 } portrait)
            PendingIcon.Load(row.images[0], portrait);
        else
            row.images[0].Sprite = defaultPlayerIcon;
    }
}
