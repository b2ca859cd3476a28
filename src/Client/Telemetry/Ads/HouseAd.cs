namespace Ringfall.Client.Telemetry.Ads;

/// <summary>An ad that is a panel of the game's own.</summary>
sealed class HouseAd(string unitId, bool isPersonalised) : IRewardedAd
{
    /// <summary>The code for "no currency": the game's own ad earns nothing.</summary>
    const string NoCurrency = "XXX";

    public bool CanShow { get; private set; } = true;

    public string Description => $"house ad for {unitId}, {(isPersonalised ? "personalised" : "not personalised")}";

    public void Show(AdShowing showing)
    {
        CanShow = false;
        if (Templates.Build(HouseAds.PanelAddress)?.Get<AdPanel>() is not { } panel)
        {
            showing.OnFailedToOpen("no ad panel");
            return;
        }

        panel.poster.Does(showing.OnClicked);
        panel.Finished += watched =>
        {
            if (watched)
                showing.OnRewarded();
            showing.OnClosed();
        };
        Scene.Add(panel);
        showing.OnOpened();
        showing.OnImpression();
        showing.OnPaid(0, NoCurrency);
    }
}
