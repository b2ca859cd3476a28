namespace Ringfall.Client.Match.Effects;

/// <summary>Builds every effect before it is needed, by its template's address, and hands the copies out in turn.</summary>
public sealed class EffectObjectPoolManager : Component
{
    readonly Dictionary<string, Node[]> objectPools = [];
    readonly Dictionary<string, int> poolIndexes = [];

    /// <summary>Before the first match, a manager without pools.</summary>
    public static EffectObjectPoolManager Instance { get; private set; } = new();

    public void CreateObjectPool(string template, int count)
    {
        if (poolIndexes.TryAdd(template, -1))
            objectPools[template] =
                [.. Enumerable.Range(0, count).Select(_ => (Templates.Build(template) ?? new Node(template)).Inactive())];
    }

    /// <summary>
    /// An inactive copy at the top of the scene, for the caller to place and activate. It is the oldest, cut short if need be.
    /// </summary>
    public Node GetObjectFromPool(string template)
    {
        var pool = objectPools[template];
        var effect = pool[poolIndexes[template] = (poolIndexes[template] + 1) % pool.Length];
        effect.Active = false;
        effect.LocalScale = Vector3.One;
        return Scene.Add(effect);
    }

    protected override void OnWake() => Instance = this;
}
