namespace Ringfall.Client.Hud.Counters;

/// <summary>The counter of the coins that were picked up in this match.</summary>
public sealed class LootUI : HudComponent
{
    public required Label coinCoint;

    int _coinCount;

    public void OnCoinPicked()
    {
        coinCoint.Text = $"{++_coinCount}";
        actionHandler.ClearActions();
        actionHandler.ScaleTo(coinCoint, 0, 1, 0.5f, SPRING_OUT);
    }
}
