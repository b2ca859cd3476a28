namespace Ringfall.Client.Menus.Play;

/// <summary>The hub of the menus. It wakes once for each visit to the menu scene, and offers the update and rate popups then.</summary>
public sealed class PlayViewController : Component
{
    public const string OutdatedPopup = "ErrorPopup";

    /// <summary>Set when the room was lost during a match; the next play screen explains.</summary>
    public static bool showDisconnectPopup;

    /// <summary>Set when parties have just been unlocked; the play screen then shows where they are.</summary>
    public static bool showPartyPopup;

    public required Node topBar;
    public required Node itemsNotificationRoot;
    public required Label itemsNotificationLabel;
    public required PartyButton partyButton;
    public required Image roadProgress;
    public required Label roadProgressLabel;
    public required Node roadNotification;
    public required Label roadNotificationCount;
    /// <summary>The badge on the news button, shown until the news of this version has been read. The button itself stays.</summary>
    public required Node newsBadge;
    public required DropDownController gameModeSelect;

    public static bool IsValidAppVersion() => IsAppAtLeast(SharedTitleData.GetAppConfig()?.MinVersion);

    public static bool IsNewestAppVersion() => IsAppAtLeast(SharedTitleData.GetAppConfig()?.AppVersion);

    public void OnBattleButton()
    {
        if (IsValidAppVersion())
            MenuStateManager.Instance.OpenState(MenuStates.Matchmaking);
        else
            PopupManager.Instance.OpenPopup(OutdatedPopup);
    }

    public void OnMenuOpen()
    {
        ShowCount(itemsNotificationRoot, itemsNotificationLabel, PerkProgress.CountReady());
        newsBadge.Active = SaveManager.Instance.GetInt(SettingKeys.NewsVersion, 0) < SharedTitleData.GetAppConfig()?.NewsVersion;
        if (!showPartyPopup)
            return;

        showPartyPopup = false;
        partyButton.ShowNewLabelCreateParty(true);
        partyButton.OnPartyButtonClick();
    }

    public void CheckPopups()
    {
        ForceUpdatePopup();
        CheckRatePopup();
    }

    public bool ForceUpdatePopup()
    {
        if (IsNewestAppVersion())
            return false;

        Log.Error("Open update popup");
        PopupManager.Instance.OpenPopup(UpdatePopupHelper.Address);
        return true;
    }

    public void CheckRatePopup()
    {
        var settings = SaveManager.Instance;
        if (settings.GetBool(RatePopupHelper.LeftReviewKey, false) || settings.GetBool(SettingKeys.ShowedRatePopup, false))
            return;

        var wins = PlayerStatisticsManager.Instance.GetPlayerStat(StatisticNames.Wins).value;
        Log.Info("CHECK RATE POPUP, WINS: " + wins);
        if (wins is 2 or 4 || (wins > 0 && wins % 10 == 0))
        {
            Log.Info("Open rate popup");
            PopupManager.Instance.OpenPopup(RatePopupHelper.Address);
        }
    }

    public void RefreshProfile()
    {
        var level = XPRoadHelper.GetCurrentLevel();
        roadProgressLabel.Text = $"{level.currentXP}/{level.requiredXP}";
        roadProgress.FillAmount = (float)level.currentXP / level.requiredXP;
        ShowCount(roadNotification, roadNotificationCount, XPRoadHelper.GetClaimableRewards());
    }

    protected override void OnWake()
    {
        MenuStateManager.OnStateChanged += OnStateChanged;
        PlayFabEconomyManager.OnEconomyRefresh += RefreshProfile;
        PlayFabEconomyManager.OnInventoryRefresh += RefreshProfile;
        CheckPopups();
    }

    protected override void OnEnable()
    {
        topBar.Active = true;
        RefreshProfile();
    }

    protected override void OnStart()
    {
        if (!showDisconnectPopup)
            return;

        showDisconnectPopup = false;
        PopupManager.Instance.OpenInteractiveErrorPopup(Terms.Translate("ERROR_HEADER"), Terms.Translate("DISCONNECTED_CONTENT"));
    }

    protected override void OnDestroy()
    {
        MenuStateManager.OnStateChanged -= OnStateChanged;
        PlayFabEconomyManager.OnEconomyRefresh -= RefreshProfile;
        PlayFabEconomyManager.OnInventoryRefresh -= RefreshProfile;
    }

    /// <summary>A requirement that cannot be read must not lock everyone out, so it counts as met.</summary>
    static bool IsAppAtLeast(string? required) =>
        required?.ParseVersion() is not { } version || Application.Version.ParseVersion() >= version;

    static void ShowCount(Node badge, Label label, int count)
    {
        badge.Active = count > 0;
        label.Text = count.ToString();
    }

    void OnStateChanged(string state) => topBar.Active = state == MenuStates.Play;
}
