namespace Ringfall.Client.Match.Network;

/// <summary>
/// Shows the latency, and warns when the local player's input keeps reaching the relay too late: as a bad connection when the input
/// was sent in time, and as a slow game when it left late because this device had fallen behind, which no connection mends.
/// </summary>
public sealed class NetworkStatusController : Component
{
    const float dataUpdateInterval = 3;
    const float inputReplacementTimeRange = 5;
    const int inputReplacementWarningLimit = 5;
    const int fakePingMin = 50;
    const int fakePingMax = 100;
    const int BarSteps = 3;

    public required Label pingText;
    public required Image progressFill;
    public required Node inputReplacementWarningRoot;
    public required Label inputReplacementWarningText;

    /// <summary>In ascending order.</summary>
    public required PingColor[] pingValueColors;

    public const string UnstableTerm = "NETWORK_UNSTABLE";
    public const string FallingBehindTerm = "NETWORK_FALLING_BEHIND";

    /// <summary>When each replaced input was confirmed, and whether it left late because this device had fallen behind.</summary>
    readonly Queue<(float Time, bool WasLateHere)> inputReplacementQueue = [];

    float updateTimer;
    bool init;

    protected override void OnLateUpdate()
    {
        if (QuantumViewManager.Instance.GetQuantumGame() is not { } game)
            return;

        if (!init)
        {
            Init(game);
            return;
        }

        updateTimer += Clock.Delta;
        if (updateTimer <= dataUpdateInterval)
            return;

        updateTimer = 0;
        ShowLatency(game);
        ShowWarning();
    }

    void Init(Game game)
    {
        if (game.Predicted.GameMode == GameMode.TUTORIAL)
        {
            Node.Active = false;
            return;
        }

        init = true;
        SimulationEvents.Subscribe<InputConfirmed>(this, OnInputConfirmed);
        ShowLatency(game);
    }

    void OnInputConfirmed(InputConfirmed input)
    {
        if (input.WasReplaced)
            inputReplacementQueue.Enqueue((Clock.RealTime, input.WasLateHere));
    }

    void ShowLatency(Game game)
    {
        if (MatchmakingManager.Instance.Matchmaker?.PhotonClient is not { } client)
            return;

        var ping = game.IsOffline ? Dice.Range(fakePingMin, fakePingMax) : client.RoundTripMilliseconds / 2;
        var row = Math.Min(pingValueColors.Count(entry => entry.maxPing < ping), pingValueColors.Length - 1);

        pingText.Text = $"{ping}ms";
        pingText.Color = progressFill.Color = pingValueColors[row].color;
        progressFill.FillAmount = Math.Max(BarSteps - row, 1) / (float)BarSteps;
    }

    void ShowWarning()
    {
        while (inputReplacementQueue.TryPeek(out var replaced) && Clock.RealTime - replaced.Time > inputReplacementTimeRange)
            inputReplacementQueue.Dequeue();

        inputReplacementWarningRoot.Active = inputReplacementQueue.Count >= inputReplacementWarningLimit;
        var lateHere = inputReplacementQueue.Count(replaced => replaced.WasLateHere);
        inputReplacementWarningText.Localized(2 * lateHere > inputReplacementQueue.Count ? FallingBehindTerm : UnstableTerm);
    }
}
