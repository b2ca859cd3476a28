using System.Text.Json;

namespace Ringfall.Client.Backend.Calls;

/// <summary>Unpacks the errors that travel inside one another.</summary>
public static class PlayFabExtensions
{
    public static ErrorResponse? GetErrorResponse(this FunctionExecutionError error)
    {
        try
        {
            return error.Error == nameof(ErrorResponse) ? error.Message.ParseJson<ErrorResponse>() : null;
        }
        catch (JsonException e)
        {
            Log.Error($"Could not parse error response from {error.Message}, e: {e}");
            return null;
        }
    }

    /// <summary>
    /// The server's reason when it has turned the request down by a rule of the game, which the same request cannot pass later. An
    /// error of the account service (a lapsed login, too many calls, a server in trouble) gives null, as does no answer at all.
    /// </summary>
    public static string? GetRefusalReason(this FunctionExecutionError error)
    {
        if (error.GetErrorResponse() is not { ErrorType: not ErrorResponse.AccountErrorType } refusal)
            return null;

        try
        {
            return refusal.ErrorObjectJson?.ParseJson<AccountError>()?.ErrorMessage ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    public static AccountError? GetPlayFabError(this ErrorResponse errorResponse) =>
        errorResponse.ErrorType == ErrorResponse.AccountErrorType ? errorResponse.ErrorObjectJson.ParseJson<AccountError>() : null;
}
