using System.Buffers;

namespace Ringfall.Rollback.Physics.Queries;

/// <summary>
/// A query's own results: static colliders by index, then entities by index. Hold it in a <c>using</c>; its memory is borrowed.
/// </summary>
public ref struct HitList : IHitSink, IDisposable
{
    const int FirstCapacity = 32;

    Hit[]? hits;

    public int Count { readonly get; private set; }

    readonly Span<Hit> Span => hits.AsSpan(0, Count);

    public readonly ref readonly Hit this[int index] => ref Span[index];

    public readonly ReadOnlySpan<Hit>.Enumerator GetEnumerator() => ((ReadOnlySpan<Hit>)Span).GetEnumerator();

    /// <summary>Puts the nearest first; equally near hits keep their order.</summary>
    public readonly void SortByDistance() => Span.Sort(static (a, b) => (a.Distance, a.Rank).CompareTo((b.Distance, b.Rank)));

    public void Dispose()
    {
        if (hits is not null)
            ArrayPool<Hit>.Shared.Return(hits);
        this = default;
    }

    void IHitSink.Add(in Hit hit)
    {
        // Hits arrive almost in order, so searching from the end finds the place at once.
        var place = Count;
        while (place > 0 && Span[place - 1].Rank >= hit.Rank)
            place--;

        if (place == Count || Span[place].Rank != hit.Rank)
            OpenGap(place);
        else if (Span[place].Distance <= hit.Distance)
            return;

        Span[place] = hit;
    }

    void OpenGap(int place)
    {
        if (Count == (hits?.Length ?? 0))
        {
            var larger = new HitList { hits = ArrayPool<Hit>.Shared.Rent(Math.Max(FirstCapacity, Count * 2)), Count = Count };
            Span.CopyTo(larger.Span);
            Dispose();
            this = larger;
        }

        Count++;
        Span[place..^1].CopyTo(Span[(place + 1)..]);
    }
}
