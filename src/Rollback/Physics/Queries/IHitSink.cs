namespace Ringfall.Rollback.Physics.Queries;

/// <summary>Takes a query's hits in any order, some of them more than once.</summary>
interface IHitSink
{
    void Add(in Hit hit);
}
