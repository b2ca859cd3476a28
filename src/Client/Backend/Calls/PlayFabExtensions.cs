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

    public static AccountError? GetPlayFabError(this ErrorResponse errorResponse) =>
        errorResponse.ErrorType == ErrorResponse.AccountErrorType ? errorResponse.ErrorObjectJson.ParseJson<AccountError>() : null;
}
