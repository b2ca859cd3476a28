using Ringfall.Engine.Rendering.OpenGL;

namespace Ringfall.Engine.Rendering;

/// <summary>Looks along its node's forward direction, and draws what it sees on the screen or into a texture.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> active = [];

    /// <summary>The newest active camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => active.FindLast(static camera => camera.IsMain);

    internal static List<Camera> Active => active;

    public bool IsMain { get; set; }

    /// <summary>Cameras of a lower priority draw first.</summary>
    public int Priority { get; init; }

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 45;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic picture, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 300;

    /// <summary>The part of the screen or texture that is drawn on, in fractions.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public int LayerMask { get; set; } = Layers.MaskOf(Layers.Default);

    /// <summary>None draws over what earlier cameras left on the screen.</summary>
    public Color? Background { get; set; } = default(Color);

    /// <summary>Between these depths everything fades into the background.</summary>
    public (float Start, float End)? Fog { get; set; }

    /// <summary>The depths that the shadow map covers; the tighter, the crisper.</summary>
    public (float Start, float End) ShadowRange { get; set; } = (0, 40);

    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Viewport.Size * TargetSize;
    public float Aspect => PixelSize.X / PixelSize.Y;
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Half the picture's height in world units, at a depth in front of the camera.</summary>
    public float HalfHeightAt(float depth) =>
        IsOrthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    Vector2 TargetSize => Target is { } target ? new(target.Width, target.Height) : Screen.Size;

    Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up);

    Matrix4x4 Projection => Clipping.ToClipSpace(IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2 * Aspect, OrthographicSize * 2, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, Near, Far));

    /// <summary>
    /// Fractions of the picture, and the depth as z. Behind the camera the depth is negative, and x and y come out mirrored.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        var height = 2 * HalfHeightAt(local.Z == 0 ? 1e-6f : local.Z);
        return new Vector3(0.5f + local.X / (height * Aspect), 0.5f + local.Y / height, local.Z);
    }

    /// <summary>Pixels from the bottom left, and the depth as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var inViewport = WorldToViewport(point);
        return new Vector3(Viewport.Min * TargetSize + inViewport.AsVector2() * PixelSize, inViewport.Z);
    }

    public Vector3 ViewportToWorld(Vector2 fractions, float depth)
    {
        var offset = (fractions * 2 - Vector2.One) * HalfHeightAt(depth);
        return Node.Position + Node.Right * offset.X * Aspect + Node.Up * offset.Y + Node.Forward * depth;
    }

    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var fractions = (pixel - Viewport.Min * TargetSize) / PixelSize;
        var origin = ViewportToWorld(fractions, Near);
        return new Ray(origin, (ViewportToWorld(fractions, Far) - origin).Normalized);
    }

    public bool SeesLayerOf(Node node) => (LayerMask & Layers.MaskOf(node.Layer)) != 0;

    /// <summary>Draws into <see cref="Target"/> at once, also while the camera is disabled.</summary>
    public void Render()
    {
        if (Target is null)
            throw new InvalidOperationException("Only a camera with a target texture can draw on demand.");

        Target.Create();
        Gpu.Current?.Scenes.DrawToTexture(this, Target);
    }

    protected override void OnEnable() => active.Insert(active.FindLastIndex(other => other.Priority <= Priority) + 1, this);

    protected override void OnDisable() => active.Remove(this);
}
