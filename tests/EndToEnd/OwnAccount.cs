namespace Ringfall.EndToEnd;

/// <summary>What the running game knows of its player's account.</summary>
static class OwnAccount
{
    public static int Coins => Balance(Currencies.Coins);

    public static int Balance(string currency) => PlayFabEconomyManager.Instance.GetBalance(currency);

    public static int Statistic(string name) => PlayerStatisticsManager.Instance.GetPlayerStat(name).value;
}
