namespace Ringfall.Client.Menus.Settings;

/// <summary>Chooses the graphics mode. Its resolution applies at once, and its shadows from the next scene on.</summary>
public sealed class GraphicsPopup : ChoicePopup
{
    public const string Address = "GraphicsPopup";

    protected override IEnumerable<(string Id, string Label)> Choices =>
        SharedTitleData.GetQualityConfig()?.QualityModes.Select(mode => (mode.Mode, mode.Mode)) ?? [];

    protected override string? CurrentChoice => QualityManager.GetCurrentQualityMode()?.Mode;

    protected override void Choose(string id)
    {
        SaveManager.Instance.SetString(SettingKeys.QualityMode, id);
        QualityWatch.Forget();
        SaveManager.Instance.Save();
        StartupSettings.UpdateQualitySettings();
        PopupManager.Instance.ClosePopup(Address);
    }
}
