/*
 * Reads the balance on enabling and again at each inventory refresh.
 */
namespace Ringfall.Client.UI.Behaviours;

/// <summary>Keeps a label showing the player's balance of a currency.</summary>
public sealed class CurrencyHelper : Component
{
    public required Label text;
    public required string currencyId;

    public void RefreshData() => text.Text = PlayFabEconomyManager.Instance.GetBalance(currencyId).ToString();

    protected override void OnEnable()
    {
        PlayFabEconomyManager.OnInventoryRefresh += RefreshData;
        RefreshData();
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this component referenced and write
    /// to its label while disabled.
    /// </summary>
    protected override void OnDisable() => PlayFabEconomyManager.OnInventoryRefresh -= RefreshData;
}
