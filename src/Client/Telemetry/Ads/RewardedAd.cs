namespace Ringfall.Client.Telemetry.Ads;

/// <summary>One ad, good for one showing. There is no ad network here: the game shows a panel of its own.</summary>
public sealed class RewardedAd(string unitId, bool isPersonalised)
{
    public const string PanelAddress = "RewardedAdPanel";

    /// <summary>The code for "no currency": the game's own ad earns nothing.</summary>
    const string NoCurrency = "XXX";

    public event Action? Opened;
    public event Action? ImpressionRecorded;

    /// <summary>What the showing earned, in millionths of a currency.</summary>
    public event Action<long, string>? Paid;

    public event Action? Clicked;
    public event Action? Closed;
    public event Action<string>? FailedToOpen;

    public bool CanShow { get; private set; } = true;

    public string ResponseInfo => $"house ad for {unitId}, {(isPersonalised ? "personalised" : "not personalised")}";

    /// <param name="rewarded">Called before <see cref="Closed"/>, if the ad was watched to its end.</param>
    public void Show(Action rewarded)
    {
        CanShow = false;
        if (Templates.Build(PanelAddress)?.Get<AdPanel>() is not { } panel)
        {
            FailedToOpen?.Invoke("no ad panel");
            return;
        }

        panel.poster.Does(() => Clicked?.Invoke());
        panel.Finished += watched =>
        {
            if (watched)
                rewarded();
            Closed?.Invoke();
        };
        Scene.Add(panel);
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(0, NoCurrency);
    }
}
