namespace Ringfall.Client.Menus.Shop;

/// <summary>The free offers, which come back a while after they are taken: whether one is there, and how long until it is.</summary>
public static class Refills
{
    /// <summary>The server tops a currency up at the purchase that finds its wait over, so a due one counts as there.</summary>
    public static bool IsReady(string currency) => Wait(currency) is null;

    /// <summary>Null while one is there to take, and while the server has not said when the next comes.</summary>
    public static TimeSpan? Wait(string currency)
    {
        if (PlayFabEconomyManager.Instance.GetBalance(currency) > 0 || !PlayFabHelper.Instance.Data.NextRefills.TryGetValue(currency, out var next))
            return null;

        var wait = next.Until();
        return wait > TimeSpan.Zero ? wait : null;
    }
}
