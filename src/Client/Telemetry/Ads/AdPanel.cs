namespace Ringfall.Client.Telemetry.Ads;

/// <summary>Counts an ad down. Closing it before the end forfeits the reward.</summary>
public sealed class AdPanel : Component
{
    public const float Seconds = 5;

    public required Widget poster;
    public required Label countdown;
    public required Node waitingRoot;
    public required Node collectRoot;

    float remaining = Seconds;

    /// <summary>Raised once, with whether the ad was watched to its end.</summary>
    public event Action<bool>? Finished;

    public void Close()
    {
        Finished?.Invoke(remaining <= 0);
        Finished = null;
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        remaining -= Clock.UnscaledDelta;
        countdown.Text = Scalar.CeilToInt(remaining).ToString();
        (waitingRoot.Active, collectRoot.Active) = (remaining > 0, remaining <= 0);
    }
}
