using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Http;

namespace Ringfall.Server;

/// <summary>A request that the server turns down. It is answered with a 4xx and changes nothing.</summary>
sealed class Refusal(int status, string exceptionType, string message, AccountErrorCode? accountError = null) : Exception(message)
{
    public int Status => status;
    public string ExceptionType => exceptionType;

    /// <summary>Set when the client should show the refusal as an error of the account service.</summary>
    public AccountErrorCode? AccountError => accountError;

    /// <summary>Refuses the request as invalid unless the condition holds.</summary>
    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason)
    {
        if (!condition)
            throw Invalid(reason);
    }

    public static Refusal Invalid(string reason) => new(StatusCodes.Status400BadRequest, "InvalidRequestException", reason);

    public static Refusal Forbidden(string reason) => new(StatusCodes.Status403Forbidden, "ForbiddenException", reason);

    public static Refusal NotFound() => new(StatusCodes.Status404NotFound, "NotFoundException", "There is no such call.");

    public static Refusal TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "InvalidRequestException", "The request is too large.");

    public static Refusal NotAuthenticated() =>
        new(StatusCodes.Status401Unauthorized, ErrorResponse.AccountFailure, "Log in first.", AccountErrorCode.NotAuthenticated);

    /// <summary>A refusal by a rule of the game that the client knows by its exception type.</summary>
    public static Refusal ByRule(string exceptionType, string reason) => new(StatusCodes.Status409Conflict, exceptionType, reason);

    /// <summary>The caller has used up an allowance; the same request will do later.</summary>
    public static Refusal TooOften(string reason) =>
        new(StatusCodes.Status429TooManyRequests, ErrorResponse.AccountFailure, reason, AccountErrorCode.TooManyRequests);

    public static Refusal ByAccountService(AccountErrorCode code, string reason) =>
        new(StatusCodes.Status403Forbidden, ErrorResponse.AccountFailure, reason, code);
}
