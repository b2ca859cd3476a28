namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>Shows the model of one currency on the big card.</summary>
public sealed class CurrencyRewardHelper : Component
{
    public required Node coins;
    public required Node gems;
    public required Node tokens;

    public void DisplayCurrency(string currency)
    {
        coins.Active = currency == Currencies.Coins;
        gems.Active = currency == Currencies.Gems;
        tokens.Active = currency == Currencies.Tokens;
    }
}
