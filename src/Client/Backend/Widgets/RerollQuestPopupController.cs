/*
 * Init fills in the price and stores the action that OkButton runs, so it has to come before the
 * click; without an action the click does nothing.
 */
namespace Ringfall.Client.Backend.Widgets;

/// <summary>Asks the player to confirm the price of replacing a quest.</summary>
public sealed class RerollQuestPopupController : Component
{
    public const string Address = "RerollQuestPopup";

    public required Label priceAmountText;
    public required Image gemIcon;
    public required Image coinIcon;

    Action? okButtonFunc;

    public void Init(int amount, string currency, Action? onOkButton)
    {
        priceAmountText.Text = amount.ToString();
        // Exactly one icon shows: coins on a match in any case, gems for anything else.
        coinIcon.Node.Active = currency.Equals(Currencies.Coins, StringComparison.OrdinalIgnoreCase);
        gemIcon.Node.Active = !coinIcon.Node.Active;
        okButtonFunc = onOkButton;
    }

    public void OkButton() => okButtonFunc?.Invoke();
}
