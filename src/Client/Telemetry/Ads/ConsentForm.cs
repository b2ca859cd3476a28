namespace Ringfall.Client.Telemetry.Ads;

/// <summary>Shows the question about ads for as long as it is open. It waits where ads are offered, and blocks nothing else.</summary>
public sealed class ConsentForm : Component
{
    public required Node panel;

    protected override void OnUpdate() => panel.Active = AdConsent.IsAsking;
}
