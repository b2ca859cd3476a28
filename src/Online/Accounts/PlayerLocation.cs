namespace Ringfall.Online.Accounts;

/// <summary>Where a player has played from.</summary>
public sealed record PlayerLocation(CountryCode? CountryCode);
