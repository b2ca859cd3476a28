/*
 * Gives replies and errors a default treatment and raises static events that other code can listen
 * to. A failed function call enters at OnFunctionError, which unwraps it and passes it on as an
 * account error, a custom error reply or, failing both, the bare error. The methods that take an
 * action return a combined delegate: the default step runs first, then the caller's.
 */
namespace Ringfall.Client.Backend;

/// <summary>The default handling of replies and errors, which callers wrap around their own.</summary>
public sealed partial class PlayFabHelper
{
    public static event Action<AccountError>? OnPlayFabErrorMessage;
    public static event Action<ErrorResponse>? OnCustomErrorMessage;
    public static event Action<FunctionExecutionError>? OnFunctionErrorMessage;

    public static void OnPlayFabError(AccountError? error)
    {
        if (error is null)
            return;

        // The method is static, so it asks the current instance; with no instance the error is
        // reported as usual.
        if (Current is { IsAccountDeleted: true })
        {
            Log.Info("Ignoring an error that came after the account was deleted: " + error.Report());
            return;
        }

        Log.Error(error.Report());
        OnPlayFabErrorMessage?.Invoke(error);
    }

    /// <summary>
    /// Combining with null gives just the default handler, so the result is never null and callers
    /// may pass no action.
    /// </summary>
    public static Action<AccountError> OnPlayFabErrorWithAction(Action<AccountError>? errorFunc) => OnPlayFabError + errorFunc;

    public static void OnCustomError(ErrorResponse? errorResponse)
    {
        if (errorResponse is null)
            return;

        Log.Error(errorResponse.GetJsonString());
        OnCustomErrorMessage?.Invoke(errorResponse);
    }

    public void OnGenericCallback<T>(T data)
    {
        if (LogAsyncResults && data is not null)
            Log.Info("got data: " + data.GetJsonStringIndented());
    }

    public Action<T> OnGenericCallbackWithAction<T>(Action<T>? dataFunc) => OnGenericCallback + dataFunc;

    public void OnFunctionError(FunctionExecutionError? error)
    {
        if (error is null)
            return;

        if (IsAccountDeleted)
        {
            Log.Info("Ignoring an error that came after the account was deleted: " + error.Error);
            return;
        }

        var response = error.GetErrorResponse();
        // The most specific form wins: a reply that holds an account error goes to OnPlayFabError,
        // a reply without one to OnCustomError, and an error without a reply straight to its
        // event.
        var accountError = response?.GetPlayFabError();
        if (accountError is not null)
            OnPlayFabError(accountError);
        else if (response is not null)
            OnCustomError(response);
        else
            OnFunctionErrorMessage?.Invoke(error);

        if (LogAsyncErrors)
            Log.Error((accountError ?? response ?? (object)error).GetJsonString());
    }

    public Action<FunctionExecutionError> OnFunctionErrorWithAction(Action<FunctionExecutionError>? errorFunc) =>
        OnFunctionError + errorFunc;
}
