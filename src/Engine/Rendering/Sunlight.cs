namespace Ringfall.Engine.Rendering;

/// <summary>A light that shines along its node's forward direction. A camera is lit by the newest sun that reaches its layers.</summary>
public sealed class Sunlight : Component
{
    static readonly List<Sunlight> shining = [];

    /// <summary>From the viewer's left shoulder, for a viewer who looks along +z.</summary>
    public static Quaternion UsualRotation { get; } = Quaternion.Euler(50, 40, 0);

    public static IReadOnlyList<Sunlight> All => shining;

    public int LayerMask { get; set; } = Layers.All;
    public bool CastsShadows { get; set; } = true;

    internal static Sunlight? Lighting(int layerMask)
    {
        for (var i = shining.Count - 1; i >= 0; i--)
        {
            if ((shining[i].LayerMask & layerMask) != 0)
                return shining[i];
        }

        return null;
    }

    protected override void OnEnable() => shining.Add(this);

    protected override void OnDisable() => shining.Remove(this);
}
