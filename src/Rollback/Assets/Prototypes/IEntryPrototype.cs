namespace Ringfall.Rollback.Assets.Prototypes;

/// <summary>The authored form of one entry of a component's dictionary.</summary>
public interface IEntryPrototype<TKey, TValue>
{
    (TKey Key, TValue Value) Materialize();
}
