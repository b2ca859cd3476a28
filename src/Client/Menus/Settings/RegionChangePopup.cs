namespace Ringfall.Client.Menus.Settings;

/// <summary>Chooses the region in which matches are looked for.</summary>
public sealed class RegionChangePopup : ChoicePopup
{
    public const string Address = "RegionPopup";

    /// <summary>The nearest region is no server of its own, but without it there would be no way back to the default.</summary>
    protected override IEnumerable<(string Id, string Label)> Choices =>
        Config.AvailableRegions.Select(region => (region.Region, region.LocalizationKey)).Prepend((RoomService.BestRegion, "REGION_BEST"));

    protected override string CurrentChoice => SaveManager.Instance.GetString(SettingKeys.Region, Config.DefaultRegion);

    static MatchmakingConfig Config => SharedTitleData.GetMatchmakingConfig() ?? new MatchmakingConfig();

    protected override void Choose(string id)
    {
        SaveManager.Instance.SetString(SettingKeys.Region, id);
        SaveManager.Instance.Save();
        PopupManager.Instance.ClosePopup(Address);
    }
}
