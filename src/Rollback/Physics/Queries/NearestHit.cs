namespace Ringfall.Rollback.Physics.Queries;

/// <summary>Keeps only the nearest of a query's hits.</summary>
struct NearestHit : IHitSink
{
    public bool Found;
    public Hit Hit;

    public void Add(in Hit hit)
    {
        if (Found && (Hit.Distance, Hit.Rank).CompareTo((hit.Distance, hit.Rank)) <= 0)
            return;

        Found = true;
        Hit = hit;
    }
}
