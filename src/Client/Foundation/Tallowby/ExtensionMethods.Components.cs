/*
 * Finds, adds and assigns components starting from any scene object, and switches particle
 * emission. The Has methods rest on the TryGet methods or on Get, and the upward searches share
 * Above. The SetComponent family differs only in the search that it hands to Fill, which decides
 * whether to run it.
 */
using System.Diagnostics.CodeAnalysis;
using Ringfall.Engine.Particles;

namespace Ringfall.Client.Foundation.Tallowby;

public static partial class ExtensionMethods
{
    /// <summary>
    /// The attribute lets the compiler treat thing as not null after a false answer.
    /// </summary>
    public static bool IsGone([NotNullWhen(false)] this SceneObject? thing) => !thing.Exists;

    public static T AddComponent<T>(this SceneObject c) where T : Component, new() => c.Node.Add(new T());

    public static T GetOrAddComponent<T>(this SceneObject c) where T : Component, new() => c.Get<T>() ?? c.AddComponent<T>();

    public static bool HasComponent<T>(this SceneObject c) where T : Component => c.Get<T>().Exists;

    public static bool HasComponentInChildren<T>(this SceneObject c, bool includeInactive = false) where T : Component =>
        c.TryGetComponentInChildren<T>(out _, includeInactive);

    public static bool HasComponentGetComponentInParent<T>(this SceneObject c, bool includeInactive = false) where T : Component =>
        c.TryGetComponentInParent<T>(out _, includeInactive);

    public static bool TryGetComponentInChildren<T>(this SceneObject c, [NotNullWhen(true)] out T? component, bool includeInactive = false)
        where T : Component => (component = c.GetInChildren<T>(includeInactive)).Exists;

    public static bool TryGetComponentInParent<T>(this SceneObject c, [NotNullWhen(true)] out T? component, bool includeInactive = false)
        where T : Component => (component = Above<T>(c.Node, includeInactive)).Exists;

    /// <summary>Fills a reference from the validator's own node. Answers whether the reference is set afterwards.</summary>
    public static bool SetComponent<T, S>(this T? validator, ref S? component, bool onlyIfNull = true)
        where T : Component where S : Component => Fill(validator, ref component, onlyIfNull, node => node.Get<S>());

    /// <summary>
    /// The search is passed as a delegate, so it costs nothing when Fill keeps the reference
    /// already set.
    /// </summary>
    public static bool SetComponentInChildren<T, S>(
        this T? validator, ref S? component, bool onlyIfNull = true, bool includeInactive = false)
        where T : Component where S : Component =>
        Fill(validator, ref component, onlyIfNull, node => node.GetInChildren<S>(includeInactive));

    public static bool SetComponentInParent<T, S>(this T? validator, ref S? component, bool onlyIfNull = true, bool includeInactive = false)
        where T : Component where S : Component => Fill(validator, ref component, onlyIfNull, node => Above<S>(node, includeInactive));

    public static void SetEmission(this ParticleEmitter? ps, bool enable)
    {
        if (enable)
            ps.EnableEmission();
        else
            ps.DisableEmission();
    }

    /// <summary>
    /// Activates the node before playing. DisableEmission only stops the emitter and leaves the
    /// node active. A null emitter is ignored by both.
    /// </summary>
    public static void EnableEmission(this ParticleEmitter? ps)
    {
        ps?.Node.Active = true;
        ps?.Play();
    }

    /// <summary>
    /// SetEmission leaves clear at false, so clearing needs a direct call.
    /// </summary>
    public static void DisableEmission(this ParticleEmitter? ps, bool clear = false)
    {
        if (clear)
            ps?.StopAndClear();
        else
            ps?.Stop();
    }

    /// <summary>
    /// Starts at the node itself and climbs to the root, so the nearest match wins. An inactive
    /// node is passed over unless includeInactive is set, but the climb goes on above it.
    /// </summary>
    static T? Above<T>(Node? node, bool includeInactive) where T : Component =>
        node is null ? null : (includeInactive || node.ActiveInScene ? node.Get<T>() : null) ?? Above<T>(node.Parent, includeInactive);

    static bool Fill<S>(Component? validator, ref S? component, bool onlyIfNull, Func<Node, S?> find) where S : Component
    {
        // Without a validator the answer is false even if component is already set, and component
        // is left alone.
        if (!validator.Exists)
            return false;

        // With onlyIfNull off, the old reference is overwritten even when the search finds
        // nothing.
        if (!onlyIfNull || !component.Exists)
            component = find(validator.Node);
        return component.Exists;
    }
}
