namespace Ringfall.Client.Menus.Shop;

/// <summary>On the card of a free offer that has been taken: says when the next comes, in place of what the card says while it is there.</summary>
public sealed class RefillCountdown : Component
{
    const float Interval = 1;

    public required string currency;

    /// <summary>A term with a "{0}" for the time left.</summary>
    public required string waitTerm;

    public required Label waitLabel;

    /// <summary>Shown while the offer is away; the label alone when not set.</summary>
    public Node? waitRoot;

    /// <summary>Shown instead while the offer is there to take.</summary>
    public Node? readyRoot;

    float timer;

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate()
    {
        timer += Clock.Delta;
        if (timer < Interval)
            return;

        timer = 0;
        Refresh();
    }

    void Refresh()
    {
        var wait = Refills.Wait(currency);
        (waitRoot ?? waitLabel.Node).Active = wait is not null;
        readyRoot?.Active = wait is null;
        if (wait is { } left)
            waitLabel.Localized(waitTerm, left.HumanTimeVerbose().Trim());
    }
}
