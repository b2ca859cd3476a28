namespace Ringfall.Online.Accounts;

/// <summary>The account service's error codes. In upper snake case each name is also the term that explains it to the player.</summary>
public enum AccountErrorCode
{
    ServiceUnavailable = 0,
    ConnectionError = 1,
    InvalidRequest = 2,
    NotAuthenticated = 3,
    AccountBanned = 4,
    NameNotAvailable = 5,
    LinkNotAccepted = 6,
    TooManyRequests = 7,
    AccountNotFound = 1001,
    AccountNotLinked = 1014,
}
