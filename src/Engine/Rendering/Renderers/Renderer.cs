using System.Runtime.InteropServices;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>A component that cameras can see.</summary>
public abstract class Renderer : Component
{
    /// <summary>No place in <see cref="Active"/>: the renderer is disabled.</summary>
    const int Unlisted = -1;

    /// <summary>
    /// The bounds last found for each active renderer, by its place in <see cref="Active"/>. Culling reads them without touching the
    /// renderers, most of which stand still and out of view, and whose objects lie all over memory.
    /// </summary>
    static readonly List<KnownBounds> known = [];

    int place = Unlisted;

    internal static List<Renderer> Active { get; } = [];

    public Material Material { get; set; } = Material.Default;

    /// <summary>The box around what is drawn, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Lies within the view of an active camera. Needs no GPU.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsRunning)
                return false;

            foreach (var camera in Camera.Active)
            {
                if (camera.SeesLayerOf(Node) && new Frustum(camera.ViewProjection).Sees(Bounds))
                    return true;
            }

            return false;
        }
    }

    internal LodGroup? LodGroup { get; set; }

    /// <summary>The bounds follow only the node's pose and what <see cref="ForgetBounds"/> is called for, so they can be kept.</summary>
    private protected virtual bool BoundsFollowNode => false;

    /// <summary>The bounds of the active renderer at that place, found again only once its node has moved or it has changed.</summary>
    internal static Bounds BoundsAt(int place)
    {
        ref var entry = ref CollectionsMarshal.AsSpan(known)[place];
        if (entry.IsKept)
            return entry.Bounds;

        var renderer = Active[place];
        entry = new KnownBounds(renderer.Bounds, renderer.BoundsFollowNode);
        return entry.Bounds;
    }

    /// <summary>Has the kept bounds found again: the node, or one above it, has moved, or what is drawn has changed.</summary>
    internal void ForgetBounds()
    {
        if (place != Unlisted)
            CollectionsMarshal.AsSpan(known)[place] = default;
    }

    /// <summary>Adds what this renderer shows to a list of draws.</summary>
    internal abstract void Collect(DrawList draws);

    protected override void OnEnable()
    {
        place = Active.Count;
        Active.Add(this);
        known.Add(default);
    }

    protected override void OnDisable()
    {
        var last = Active[^1];
        Active[place] = last;
        known[place] = known[^1];
        last.place = place;
        Active.RemoveAt(Active.Count - 1);
        known.RemoveAt(known.Count - 1);
        place = Unlisted;
    }

    readonly record struct KnownBounds(Bounds Bounds, bool IsKept);
}
