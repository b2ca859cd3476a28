namespace Ringfall.Client.Backend;

/// <summary>The pipe that every call of the game's own function API goes through.</summary>
public sealed partial class PlayFabHelper
{
    /// <summary>How the error of a call refused for want of a free slot begins.</summary>
    internal const string ConcurrencyError = "ExecuteFunctionConcurrencyException";

    static int request_id = 1;

    readonly CallSlots slots = new();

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
        bool printLog = true,
        bool isBackground = false)
        where TRequest : IAppVersionRequest => ExecuteFunction<TRequest, object>(
        functionName, input, successCallback, internalErrorCallback, overrideConcurrentLimit, printLog, isBackground);

    /// <summary>
    /// Returns at once, and calls back later on the main thread. Only a call that the player makes while another of his is under way
    /// fails before this returns.
    /// </summary>
    /// <param name="successCallback">Gets null for a reply without content.</param>
    /// <param name="isBackground">
    /// Whether the game makes the call of itself rather than for something that the player pressed: it then waits for a free slot,
    /// and a call of the player's that finds it under way waits for it, where either would otherwise be refused.
    /// </param>
    public void ExecuteFunction<TRequest, TResponse>(
        string functionName,
        TRequest input,
        Action<TResponse?>? successCallback = null,
        Action<FunctionExecutionError>? internalErrorCallback = null,
        bool overrideConcurrentLimit = false,
        bool printLog = true,
        bool isBackground = false)
        where TRequest : IAppVersionRequest
        where TResponse : class
    {
        Stamp(input);
        var onError = internalErrorCallback ?? OnFunctionError;
        var call = new FunctionCall<TResponse>(this, functionName, request_id++, successCallback ?? OnGenericCallback, onError, printLog);
        OnExecuteFunctionBegin?.Invoke(functionName);

        if (overrideConcurrentLimit)
            Send(Requests.Leave);
        else if (!slots.TryEnter(functionName, isBackground, MaxConcurrentRequests, () => Send(FreeSlot), out var inFlight))
            call.Refuse(inFlight);

        void Send(Action onSettled)
        {
            var caller = new FunctionCaller(Data.AuthenticationContext, GetDeviceId(), Application.DeviceId, GetAppVersion(), SessionId);
            var meta = functionName == FunctionNames.UploadAnalytics ? null : AnalyticsManager.AddDefaultMeta(null);
            var request = Functions.Prepare(functionName, input, caller, meta, CompressRequestData);

            // A busy machine can hold the background send back for seconds, and the wait for an answer starts here.
            Requests.Enter();
            call.Send(Functions, request, onSettled);
        }

        void FreeSlot()
        {
            Requests.Leave();
            slots.Leave(functionName, isBackground, MaxConcurrentRequests, next => AddAction(next));
        }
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

    /// <summary>How many calls have been sent and not yet answered, or wait to be sent.</summary>
    public int RequestsInFlight => slots.Count;
}
