namespace Ringfall.Online.Accounts;

/// <summary>What a player can log in with.</summary>
public enum LoginIdentityProvider
{
    Custom,
    GameCenter,
    IOSDevice,
    AndroidDevice,
    GooglePlayGames,
}
