namespace Ringfall.Online.Functions;

/// <summary>The body of a refused function request.</summary>
public sealed class ErrorResponse
{
    /// <summary>The <see cref="ErrorType"/> of a body whose <see cref="ErrorObjectJson"/> is an account-service error.</summary>
    public const string AccountErrorType = "PlayFabError";

    public const string NotEnoughCurrency = "NotEnoughCurrencyException";
    public const string InvalidUsername = "InvalidUsernameException";
    public const string UsernameChangeLimitReached = "UsernameChangeLimitReachedException";
    public const string AccountFailure = "PlayfabException";

    public string? ExceptionType { get; init; }
    public string? ErrorType { get; init; }
    public string? ErrorObjectJson { get; init; }
    public ErrorDetails? Details { get; init; }
}
