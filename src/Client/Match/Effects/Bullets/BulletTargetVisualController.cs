namespace Ringfall.Client.Match.Effects.Bullets;

/// <summary>Takes pooled effects off a view before it goes, so that they do not go with it.</summary>
public sealed class BulletTargetVisualController : Component
{
    readonly HashSet<Node> _effects = [];

    public void RegisterChildEffect(Node effect) => _effects.Add(effect);

    protected override void OnWake() => Require<EntityViewObject>().Destroyed += ReturnEffects;

    void ReturnEffects()
    {
        // An effect that the pool has since lent to someone else is no longer this view's to end.
        foreach (var effect in _effects.Where(effect => effect.IsWithin(Node)))
            effect.Inactive().Detach();

        _effects.Clear();
    }
}
