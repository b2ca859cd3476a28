namespace Ringfall.Client.Backend;

/// <summary>The pipe that every call of the game's own function API goes through.</summary>
public sealed partial class PlayFabHelper
{
    /// <summary>How the error of a call refused for want of a free slot begins.</summary>
    internal const string ConcurrencyError = "ExecuteFunctionConcurrencyException";

    static int request_id = 1;

    readonly List<string> activeFunctionRequests = [];

    public static event Action<string>? OnExecuteFunctionBegin;
    public static event Action<ExecuteCloudScriptResult>? OnExecuteFunctionResult;

    /// <summary>Given out when the economy starts, and sent with every later call.</summary>
    public string? SessionId { get; set; }

    /// <summary>Calls a function whose reply the caller converts or ignores.</summary>
    public void ExecuteFunction<TRequest>(
        string functionName,
        TRequest input,
        Action<object?>? successCallback = null,
        Action<FunctionExecutionError>? internalErrorCallback = null,
        bool overrideConcurrentLimit = false,
        bool printLog = true)
        where TRequest : IAppVersionRequest =>
        ExecuteFunction<TRequest, object>(functionName, input, successCallback, internalErrorCallback, overrideConcurrentLimit, printLog);

    /// <summary>
    /// Returns at once, and calls back later on the main thread. Only a call over the concurrency limit fails before this returns.
    /// </summary>
    /// <param name="successCallback">Gets null for a reply without content.</param>
    public void ExecuteFunction<TRequest, TResponse>(
        string functionName,
        TRequest input,
        Action<TResponse?>? successCallback = null,
        Action<FunctionExecutionError>? internalErrorCallback = null,
        bool overrideConcurrentLimit = false,
        bool printLog = true)
        where TRequest : IAppVersionRequest
        where TResponse : class
    {
        Stamp(input);
        var onError = internalErrorCallback ?? OnFunctionError;
        var call = new FunctionCall<TResponse>(this, functionName, request_id++, successCallback ?? OnGenericCallback, onError, printLog);
        OnExecuteFunctionBegin?.Invoke(functionName);

        if (!overrideConcurrentLimit && !TryTakeSlot(functionName, out var inFlight))
        {
            call.Refuse(inFlight);
            return;
        }

        var caller = new FunctionCaller(Data.AuthenticationContext, GetDeviceId(), Application.DeviceId, GetAppVersion(), SessionId);
        var meta = functionName == FunctionNames.UploadAnalytics ? null : AnalyticsManager.AddDefaultMeta(null);
        var request = Functions.Prepare(functionName, input, caller, meta, CompressRequestData);

        // A busy machine can hold the background send back for seconds, and the wait for an answer starts here.
        Requests.Enter();
        call.Send(Functions, request, () =>
        {
            FreeSlot(functionName);
            Requests.Leave();
        });
    }

    internal static void Announce(ExecuteCloudScriptResult result) => OnExecuteFunctionResult?.Invoke(result);

    /// <summary>Runs before the caller's callback: quests rebuild on inventory events, and must find their new state by then.</summary>
    internal void ApplyCommonParts(BackendResponse response)
    {
        ServerTimeDifference = Clock.UtcNow - response.Timestamp;
        Log.Info($"Server time difference: {ServerTimeDifference.TotalMilliseconds} milliseconds");
        if (response.userDataReadOnly is { Count: > 0 })
            UpdateReadOnlyData(response.userDataReadOnly);
    }

    void Stamp(IAppVersionRequest input)
    {
        input.AppVersion = Application.Version;
        input.SessionId = SessionId;
        if (input is GameData report)
        {
            Log.Info("Setting PhotonToken for GameData request");
            report.PhotonToken = PhotonToken;
        }
    }

    /// <summary>How many calls have been sent and not yet answered.</summary>
    public int RequestsInFlight
    {
        get
        {
            lock (activeFunctionRequests)
                return activeFunctionRequests.Count;
        }
    }

    bool TryTakeSlot(string functionName, out int inFlight)
    {
        lock (activeFunctionRequests)
        {
            inFlight = activeFunctionRequests.Count;
            if (inFlight >= MaxConcurrentRequests)
                return false;

            activeFunctionRequests.Add(functionName);
            return true;
        }
    }

    void FreeSlot(string functionName)
    {
        lock (activeFunctionRequests)
            activeFunctionRequests.Remove(functionName);
    }
}
