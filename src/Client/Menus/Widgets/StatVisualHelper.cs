/*
 * Reads one player statistic into a label on enabling and again whenever the statistics are
 * updated.
 */
namespace Ringfall.Client.Menus.Widgets;

/// <summary>Keeps a label showing one statistic.</summary>
public sealed class StatVisualHelper : Component
{
    public required Label text;
    public required string statID;

    public void RefreshData() => text.Text = PlayerStatisticsManager.Instance.GetPlayerStat(statID).value.ToString();

    protected override void OnEnable()
    {
        PlayFabHelper.OnStatisticsUpdated += RefreshData;
        RefreshData();
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this component alive and refreshing.
    /// </summary>
    protected override void OnDisable() => PlayFabHelper.OnStatisticsUpdated -= RefreshData;
}
