using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>A component that cameras can see.</summary>
public abstract class Renderer : Component
{
    int place;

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

    /// <summary>Adds what this renderer shows to a list of draws.</summary>
    internal abstract void Collect(DrawList draws);

    protected override void OnEnable()
    {
        place = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        var last = Active[^1];
        Active[place] = last;
        last.place = place;
        Active.RemoveAt(Active.Count - 1);
    }
}
