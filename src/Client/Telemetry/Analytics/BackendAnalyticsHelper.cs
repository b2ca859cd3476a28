using System.Collections.Concurrent;
using Ringfall.Online;

namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>Uploads analytics events in batches, whenever a quiet moment follows them. A failed batch goes back into the queue.</summary>
public sealed class BackendAnalyticsHelper : MonoSingleton<BackendAnalyticsHelper>
{
    const float ExtraSecondsAfterFailure = 5;

    public int MaxEventsInBatch = BackendAnalyticsRequest.MaxEvents;
    public float MinSecondsBetweenUploads = 1;

    bool isUploading;
    DateTime nextUpload = DateTime.UnixEpoch;

    public ConcurrentQueue<BackendAnalyticsEvent> EventQueue { get; } = [];
    public int TotalEventsSent { get; private set; }

    /// <summary>
    /// Writes a batch once, on the calling thread, so that the first upload does not make the serializer learn a batch's members in
    /// the frame that sends it, which took some 5 ms.
    /// </summary>
    public static void WarmUp()
    {
        var sample = new BackendAnalyticsEvent
        {
            Name = nameof(WarmUp),
            Timestamp = DateTime.UnixEpoch,
            Meta = { ["text"] = "", ["count"] = 0, ["share"] = 0f, ["seconds"] = 0d, ["is"] = false },
        };
        BackendJson.SerializeToUtf8(new BackendAnalyticsRequest { Events = [sample] });
    }

    public void Add(params IEnumerable<BackendAnalyticsEvent> events)
    {
        foreach (var added in events)
            EventQueue.Enqueue(added);

        WaitForQuiet();
    }

    public bool CanUpload() =>
        !isUploading && PlayFabHelper.Instance is { HasLoggedIn: true, Data.HasLoadedFromBackend: true } && Clock.UtcNow >= nextUpload;

    protected override void OnUpdate()
    {
        if (!EventQueue.IsEmpty && CanUpload())
            Upload();
    }

    void Upload()
    {
        isUploading = true;
        List<BackendAnalyticsEvent> batch = [];
        while (batch.Count < MaxEventsInBatch && EventQueue.TryDequeue(out var next))
            batch.Add(next);

        PlayFabHelper.Instance.AnalyticsUpload(new BackendAnalyticsRequest { Events = batch }, isStored => OnUploaded(batch, isStored));
    }

    void OnUploaded(List<BackendAnalyticsEvent> batch, bool isStored)
    {
        isUploading = false;
        if (!isStored)
        {
            Add(batch);
            WaitForQuiet(ExtraSecondsAfterFailure);
            return;
        }

        TotalEventsSent += batch.Count;
        WaitForQuiet();
        var names = batch.Select(sent => sent.Name).Distinct().ToList();
        Log.Info($"Analytics upload success! {batch.Count} total events with {names.Count} uniques: {names.JoinString(",")}");
    }

    void WaitForQuiet(float extraSeconds = 0) => nextUpload = Clock.UtcNow.AddSeconds(MinSecondsBetweenUploads + extraSeconds);
}
