/*
 * Holds the friendly ids by which code names a currency; the amounts in a PriceOption use catalog
 * ids instead, so the two cannot be compared directly.
 */
namespace Ringfall.Online.Economy;

/// <summary>The currencies' friendly ids.</summary>
public static class Currencies
{
    public const string Coins = "COINS";
    public const string Gems = "GEMS";
    public const string Tokens = "TOKENS";
    public const string BattlePassPoints = "BATTLE_PASS_CURRENCY";
    public const string Experience = "XP_CURRENCY";
    public const string AdTokens = "AD_TOKENS";
    public const string FreeTokens = "FREE_TOKENS";
    public const string FreeSpins = "FREE_SPINS";
    public const string NameChanges = "CHANGE_USERNAME";
}
