/*
 * Turns the .NET runtime's garbage collection events into one record per collection and running
 * sums of sampled allocations, and condenses them for a report. The constructor switches the
 * events on, and OnEventWritten then builds the records up piece by piece: a start event opens
 * one, and later events add its pauses, heap sizes and marked bytes. Describe can be called while
 * events still come in, so both work under the same lock.
 */
using System.Diagnostics.Tracing;

namespace Ringfall.Tools.Timing;

/// <summary>
/// Listens to the runtime's own events while a run lasts: every collection with its generation, reason, pause, what it promoted and
/// what the heap held after it, what each collection found alive through the older generations' references, and a sample of what
/// was allocated (about every 100 KB) by thread and type. Collections before the first counted frame are left out. It explains a pause that <see cref="RuntimeWork"/> can only count.
/// </summary>
sealed class CollectionTrace : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    const int GcStart = 1;
    const int GcEnd = 2;
    const int RestartEnd = 3;
    const int HeapStats = 4;
    const int SuspendBegin = 9;
    const int AllocationTick = 10;
    const int MarkWithType = 202;
    /// <summary>
    /// Describe shows half this many of the longest pauses, 6, and twice this many allocation rows,
    /// 24.
    /// </summary>
    const int Listed = 12;
    /// <summary>
    /// Reasons for stopping the threads, as a suspend event gives them. A stop for another reason
    /// is counted under otherPauses.
    /// </summary>
    const int ForCollection = 1;
    const int ForCollectionPrep = 6;

    /// <summary>
    /// The position is the root number in the mark event, so the order must not change: 3 reads as
    /// "older".
    /// </summary>
    static readonly string[] MarkRoots = ["stack", "finalizer", "handles", "older", "sized", "overflow", "dependent", "new", "steal", "bgc"];

    readonly List<Collection> collections = [];
    readonly Dictionary<(string Thread, string Type), long> allocated = [];
    readonly Dictionary<int, string> threadNames = [];
    readonly Lock gate = new();
    /// <summary>
    /// The collection begun last. It stays set after the end event, so that statistics arriving
    /// later still find their record. Until the first start it is null, and heap and mark events
    /// are dropped.
    /// </summary>
    Collection? current;
    readonly List<double> otherPauses = [];
    DateTime suspended;
    bool suspendedForCollection;
    bool enabled;

    readonly Func<int> frame;
    readonly int countedFrom;

    /// <param name="frame">The frame being made, which each collection notes.</param>
    /// <param name="countedFrom">The first frame that the run counts: allocations before it are listed apart.</param>
    public CollectionTrace(Func<int> frame, int countedFrom)
    {
        (this.frame, this.countedFrom) = (frame, countedFrom);
        // Set after frame and countedFrom, because events can arrive as soon as a source is
        // enabled and their handler calls frame. The loop then goes again through the sources that
        // were passed over while this was false.
        enabled = true;
        foreach (var source in EventSource.GetSources())
            OnEventSourceCreated(source);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The base constructor reports the sources before this one's fields are set.
        if (source.Name == RuntimeSource && enabled)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (gate)
        {
            switch (e.EventId)
            {
                case GcStart:
                    // Payload places 1, 2 and 3 hold the generation, the reason and the type. Type
                    // 1 is a background collection; other types are shown as blocking.
                    current = new Collection(
                        Convert.ToInt32(e.Payload![1]),
                        ((GCReason)Convert.ToInt32(e.Payload[2])).ToString(),
                        Convert.ToInt32(e.Payload[3]) == 1 ? "background" : "blocking",
                        Name(e.OSThreadId),
                        frame());
                    collections.Add(current);
                    break;
                case SuspendBegin:
                    (suspended, suspendedForCollection) = (e.TimeStamp, Convert.ToInt32(e.Payload![0]) is ForCollection or ForCollectionPrep);
                    break;
                case RestartEnd when suspendedForCollection && collections.Count > 0:
                    // Added up rather than set, since a background collection stops the threads
                    // more than once: stops of 1 ms and 2 ms give 3 ms.
                    collections[^1].PauseMs += (e.TimeStamp - suspended).TotalMilliseconds;
                    break;
                // Reached when the last stop was not for a collection, or when no collection has
                // been recorded yet.
                case RestartEnd:
                    otherPauses.Add((e.TimeStamp - suspended).TotalMilliseconds);
                    break;
                case HeapStats when current is not null:
                    // Sizes 3 and 4 are the large object heap and the pinned object heap.
                    // Promotion is kept for generations 0 to 2 only, so an index into Promoted
                    // must not go above 2.
                    current.Heap = [Mb(e, "GenerationSize0"), Mb(e, "GenerationSize1"), Mb(e, "GenerationSize2"), Mb(e, "GenerationSize3"), Mb(e, "GenerationSize4")];
                    current.Promoted = [Mb(e, "TotalPromotedSize0"), Mb(e, "TotalPromotedSize1"), Mb(e, "TotalPromotedSize2")];
                    current.Pinned = Convert.ToInt64(e.Payload![e.PayloadNames!.IndexOf("PinnedObjectCount")]);
                    current.Handles = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("GCHandleCount")]);
                    break;
                case MarkWithType when current is not null:
                    var root = Convert.ToInt32(e.Payload![2]);
                    var name = root < MarkRoots.Length ? MarkRoots[root] : root.ToString();
                    // Summed, because one collection can report the same root several times, for
                    // instance once per heap.
                    current.Marked[name] = current.Marked.GetValueOrDefault(name) + Convert.ToInt64(e.Payload[3]);
                    break;
                case GcEnd:
                    break;
                case AllocationTick:
                    // A tick carries the bytes allocated since the one before it, but only the
                    // type of the object that set it off. The split by type is therefore an
                    // estimate that gets better with more ticks.
                    var type = e.Payload![e.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
                    var amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")]);
                    // The prefix gives early allocations a key of their own, so the thread's
                    // counted sum stays free of start-up work.
                    var thread = frame() < countedFrom ? "before: " + Name(e.OSThreadId) : Name(e.OSThreadId);
                    allocated[(thread, type)] = allocated.GetValueOrDefault((thread, type)) + amount;
                    break;
            }
        }
    }

    /// <summary>What the run saw: the collections by generation, the longest pauses, and who allocated most, as they stand now.</summary>
    public object Describe()
    {
        lock (gate)
        {
            // A record without heap sizes is still waiting for its statistics and is left out.
            // Promoted is set together with Heap, which is why it can be read below without a null
            // check.
            var done = collections.Where(collection => collection.Heap is not null && collection.Frame >= countedFrom).ToList();
            // The queries are run to arrays, strings and numbers here, so that nothing reads the
            // shared collections after the lock is released. Counts by generation look like
            // "12/3/1". Other pauses carry no frame, so they cover the trace's whole life.
            return new
            {
                collections = string.Join("/", Enumerable.Range(0, 3).Select(generation => done.Count(collection => collection.Generation == generation))),
                pauseMaxMs = done.Count == 0 ? 0 : Math.Round(done.Max(collection => collection.PauseMs), 2),
                pauseTotalMs = Math.Round(done.Sum(collection => collection.PauseMs), 1),
                longest = done.OrderByDescending(collection => collection.PauseMs).Take(Listed / 2).Select(Show).ToArray(),
                each = done.Select(collection => $"#{collection.Frame} g{collection.Generation} {collection.PauseMs:0.0}ms +{collection.Promoted![Math.Min(collection.Generation, 2)]:0.0}MB").ToArray(),
                otherPauses = otherPauses.Count,
                otherPauseMaxMs = otherPauses.Count == 0 ? 0 : Math.Round(otherPauses.Max(), 2),
                heapAfterLastMb = done.Count == 0 ? null : done[^1].Heap,
                allocatedMbByThread = allocated
                    .GroupBy(entry => entry.Key.Thread)
                    .Select(group => new { thread = group.Key, mb = Math.Round(group.Sum(entry => entry.Value) / 1048576.0, 1) })
                    .OrderByDescending(entry => entry.mb)
                    .ToArray(),
                allocatedMbByType = allocated
                    .OrderByDescending(entry => entry.Value)
                    .Take(Listed * 2)
                    .Select(entry => $"{entry.Value / 1048576.0:0.0} {entry.Key.Thread}: {entry.Key.Type}")
                    .ToArray(),
            };
        }
    }

    /// <summary>
    /// Runs under Describe's lock. The marked bytes are copied into a new dictionary, since later
    /// events may still add to the record's own.
    /// </summary>
    static object Show(Collection collection) => new
    {
        frame = collection.Frame,
        generation = collection.Generation,
        collection.Reason,
        collection.Kind,
        collection.Thread,
        pauseMs = Math.Round(collection.PauseMs, 2),
        promotedMb = collection.Promoted,
        heapMb = collection.Heap,
        markedMb = collection.Marked.ToDictionary(entry => entry.Key, entry => Math.Round(entry.Value / 1048576.0, 2)),
        collection.Pinned,
        collection.Handles,
    };

    /// <summary>
    /// Looks the name up in /proc once per thread id and remembers it, so a thread that has since
    /// ended keeps its name in later events.
    /// </summary>
    string Name(long threadId)
    {
        var id = (int)threadId;
        if (threadNames.TryGetValue(id, out var name))
            return name;

        try
        {
            name = File.ReadAllText($"/proc/self/task/{id}/comm").Trim();
        }
        catch (IOException)
        {
            name = "?";
        }

        return threadNames[id] = name;
    }

    static double Mb(EventWrittenEventArgs e, string field)
    {
        // Fields are found by name because the payload differs between runtime versions. A missing
        // one counts as 0, and 3,145,728 bytes give 3.
        var index = e.PayloadNames!.IndexOf(field);
        return index < 0 ? 0 : Math.Round(Convert.ToUInt64(e.Payload![index]) / 1048576.0, 2);
    }

    /// <summary>
    /// The constructor takes what the start event knows; the settable properties are filled by
    /// later events. Heap and Promoted stay null until the heap statistics arrive, and Marked holds
    /// bytes by root name.
    /// </summary>
    sealed class Collection(int generation, string reason, string kind, string thread, int frame)
    {
        public int Frame { get; } = frame;
        public int Generation { get; } = generation;
        public string Reason { get; } = reason;
        public string Kind { get; } = kind;
        public string Thread { get; } = thread;
        public double PauseMs { get; set; }
        public double[]? Heap { get; set; }
        public double[]? Promoted { get; set; }
        public long Pinned { get; set; }
        public long Handles { get; set; }
        public Dictionary<string, long> Marked { get; } = [];
    }

    /// <summary>
    /// The start event's number is cast to this, so the order is the meaning: 0 is AllocSmall, 1 is
    /// Induced. An entry put in the middle would misname those after it, while a number beyond the
    /// last is shown as digits.
    /// </summary>
    enum GCReason
    {
        AllocSmall,
        Induced,
        LowMemory,
        Empty,
        AllocLarge,
        OutOfSpaceSoh,
        OutOfSpaceLoh,
        InducedNotForced,
        Internal,
        InducedLowMemory,
        InducedCompacting,
        LowMemoryHost,
        PmFullGc,
        LowMemoryHostBlocking,
    }
}
