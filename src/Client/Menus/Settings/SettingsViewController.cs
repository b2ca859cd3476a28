using Ringfall.Client.Hud.Tutorial;

namespace Ringfall.Client.Menus.Settings;

/// <summary>The player's options. Switches are stored at once; volumes are heard at once and stored when the screen is left.</summary>
public sealed class SettingsViewController : Component
{
    public const string ShadowsToggleSettingsKey = "SHADOWS";
    public const int FullVolume = 100;

    public required ToggleHelper autoShootToggle;
    public required ToggleHelper leftHandedControlsToggle;
    public required ToggleHelper shadowsToggle;
    public required ToggleHelper googleLoginToggle;

    /// <summary>The link switch and its note, shown only where a game service exists.</summary>
    public required Node linkAccountRoot;
    public required ToggleHelper dynamicJoystickToggle;
    public required Slider musicVolumeSlider;
    public required Slider effectsVolumeSlider;
    public required Label graphicsLoweredNote;

    /// <summary>Who the account is and where it plays, above the buttons that change them.</summary>
    public required Label playerName;
    public required Label playerRegion;

    static SaveManager Store => SaveManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    static bool IsLinked => PlayFabHelper.Instance.Data.IsSocialAccountLinked();

    public void OnMenuOpened()
    {
        PlayFabEconomyManager.OnEconomyRefresh += OnEconomyInit;
        Application.Quitting += OnMenuClosed;
        RefreshText();
    }

    public void OnMenuClosed()
    {
        StopListening();
        Store.SetInt(SettingKeys.MusicVolume, (int)musicVolumeSlider.Value);
        Store.SetInt(SettingKeys.EffectsVolume, (int)effectsVolumeSlider.Value);
        Store.Save();
    }

    public void RefreshText()
    {
        autoShootToggle.IsOn = Store.GetBool(SettingKeys.AutoShoot, true);
        dynamicJoystickToggle.IsOn = Store.GetBool(SettingKeys.DynamicStick, true);
        leftHandedControlsToggle.IsOn = Store.GetBool(SettingKeys.LeftHanded, false);
        shadowsToggle.IsOn = Store.GetBool(ShadowsToggleSettingsKey, true);
        musicVolumeSlider.Value = Store.GetInt(SettingKeys.MusicVolume, FullVolume);
        effectsVolumeSlider.Value = Store.GetInt(SettingKeys.EffectsVolume, FullVolume);
        SetSocialToggle(IsLinked);
        linkAccountRoot.Active = SocialLoginHelper.Instance.HasGameService;
        ShowGraphicsLowered();
    }

    public void OnAutoShootToggle(bool value) => Store.SetBool(SettingKeys.AutoShoot, value);

    public void OnLeftHandedControlsToggle(bool value) => Store.SetBool(SettingKeys.LeftHanded, value);

    public void OnShadowsToggle(bool value)
    {
        Store.SetBool(ShadowsToggleSettingsKey, value);
        QualityManager.ApplyQualityConfig();
    }

    public void OnDynamicJoystickToggle(bool value) => Store.SetBool(SettingKeys.DynamicStick, value);

    public void OnMusicVolumeChanged() => MenuMusicSoundController.Current?.SetVolumePercent(musicVolumeSlider.Value);

    public void OnEffectsVolumeChanged() => SoundManager.Instance.SetVolumePercent(effectsVolumeSlider.Value);

    /// <summary>A layout made for the other hand is mirrored where it is shown, so it is kept.</summary>
    public void OnOpenCustomizeControls() => Store.Save();

    /// <summary>The island replaces the whole menu, so this screen is never told that it closes.</summary>
    public void OnPractice()
    {
        OnMenuClosed();
        TutorialGameManager.Instance.StartTutorialIsland();
    }

    public void OnChangeLanguage() => Popups.OpenPopup(LanguageChangePopup.Address);

    public void OnChangeRegion() => Popups.OpenPopup(RegionChangePopup.Address);

    public void OnGraphics() => Popups.OpenPopup(GraphicsPopup.Address);

    public void OnChangeName() => Popups.OpenPopup(NameChangePopup.Address);

    /// <summary>A click too many should not end the game.</summary>
    public void OnQuit() => ConfirmPopup.Ask(ConfirmPopup.DefaultTitle, "SETTINGS_QUIT_CONFIRM", Application.Quit);

    public void OnDeleteAccountButton() => Popups.OpenPopup(DeleteAccountPopup.Address);

    public void OnPrivacyPolicy() => OpenURLNative.OpenURL(SharedTitleData.GetAppConfig()?.PrivacyPolicy ?? "");

    public void OnTOS() => OpenURLNative.OpenURL(SharedTitleData.GetAppConfig()?.TOS ?? "");

    /// <summary>The switch shows the old state until the server has answered.</summary>
    public void OnSocialToggle(bool link)
    {
        Popups.OpenPopup(PopupManager.WaitPopup);
        SetSocialToggle(!link);
        SocialLoginHelper.Instance.OnSocialButton(() => OnSocialAnswer(link));
    }

    public void SetSocialToggle(bool state) => googleLoginToggle.IsOn = state;

    /// <summary>Says so when the game chose a coarser graphics mode than the player had, or would suggest one to a player who chose.</summary>
    public void ShowGraphicsLowered()
    {
        var (term, mode) = QualityWatch.LoweredFrom is { } lowered
            ? ("SETTINGS_GRAPHICS_LOWERED", lowered)
            : ("SETTINGS_GRAPHICS_SUGGESTED", QualityWatch.Suggested);
        graphicsLoweredNote.Node.Active = mode is not null;
        graphicsLoweredNote.Localized(term, mode is null ? null : Terms.Nested(mode));
    }

    protected override void OnWake()
    {
        autoShootToggle.OnToggle += OnAutoShootToggle;
        leftHandedControlsToggle.OnToggle += OnLeftHandedControlsToggle;
        shadowsToggle.OnToggle += OnShadowsToggle;
        dynamicJoystickToggle.OnToggle += OnDynamicJoystickToggle;
        googleLoginToggle.OnToggle += OnSocialToggle;
        musicVolumeSlider.ValueChanged += _ => OnMusicVolumeChanged();
        effectsVolumeSlider.ValueChanged += _ => OnEffectsVolumeChanged();
    }

    /// <summary>The name and the region are changed in popups over this screen, which is not opened again after them.</summary>
    protected override void OnUpdate()
    {
        playerName.Text = PlayFabHelper.Instance.Data.GetUsername() ?? "";
        playerRegion.Text = RoomService.RegionLabel(client: null);
    }

    protected override void OnDestroy() => StopListening();

    void StopListening()
    {
        PlayFabEconomyManager.OnEconomyRefresh -= OnEconomyInit;
        Application.Quitting -= OnMenuClosed;
    }

    void OnSocialAnswer(bool link)
    {
        SetSocialToggle(IsLinked);
        Popups.CloseAllPopups();
        if (IsLinked == link)
            Log.Info("Social link/unlink success from settings!");
        else
            Popups.OpenInteractiveErrorPopup(Terms.Translate("LINK_ERROR_TITLE"), Terms.Translate(link ? "LINK_ERROR" : "UNLINK_ERROR"));
    }

    void OnEconomyInit()
    {
        Log.Info("Settings OnEconomyInit " + PlayFabHelper.Instance.Data.GetUsername());
        Log.Info("SettingsView: go back to main menu after link/unlink");
        SetSocialToggle(IsLinked);
    }
}
