/*
 * Draws the ring from the two predicted frames. Each late update blends centre and radius, shapes
 * the walls, sets the global shader values, emits fire along the edge and raises Moved. Shaping
 * comes first because it sets the node's position and Radius, which the shaders and the fire then
 * read. If a frame or the camera is missing, the pass is skipped and everything keeps its last
 * state.
 */
using Ringfall.Engine.Particles;

namespace Ringfall.Client.Match.World;

/// <summary>The wall of the safe zone. It also tells the shaders where dusk begins, and the minimap where the ring is.</summary>
public sealed class RingVisualController : Component
{
    /// <summary>The radius that the walls are modelled at.</summary>
    public const float ModelRadius = 50;

    const float OpenRadius = 10000;
    const float WidestPattern = 400;
    const float particlesPerSecondStart = 200;
    const float particlesPerSecondEnd = 30;
    /// <summary>
    /// A squared distance, compared with DistanceSquared: 150 units.
    /// </summary>
    const float maxParticleDistance = 22500;
    /// <summary>
    /// Seconds of emission that one frame may make up for: at 200 a second, a long hitch gives 10
    /// particles at most.
    /// </summary>
    const float LongestEmission = 0.05f;
    const float GroundProbe = 10;

    public required Node visualRoot;
    public required MeshRenderer inside;
    public required MeshRenderer outside;
    public required ParticleEmitter fireParticles;
    public required Color fireParticleColor;
    public required Color innerFireParticleColor;

    /// <summary>
    /// The time, in seconds, that the last frame's fraction of a particle stands for.
    /// </summary>
    float leftOver;

    /// <summary>The centre and radius in the older and in the newer predicted frame.</summary>
    public event Action<Vector3, float, Vector3, float>? Moved;

    public float Radius { get; private set; } = OpenRadius;

    protected override void OnStart()
    {
        // Own copies, so that the pattern set later does not change materials shared with other
        // renderers.
        inside.Material = inside.Material.Copy();
        outside.Material = outside.Material.Copy();
    }

    protected override void OnLateUpdate()
    {
        var views = QuantumViewManager.Instance;
        if (views.GetQuantumPredictedFrame() is not { } f || views.GetQuantumPredictedPreviousFrame() is not { } previous
            || Camera.Main is not { } camera)
        {
            return;
        }

        var entity = f.EntitiesWith<RingController>().First();
        if (!previous.TryGet(entity, out RingController before) || views.GetInterpolatedPosition(entity) is not { } centre)
            return;

        var (oldRadius, newRadius) = (before.Radius.ToFloat(), f.Get<RingController>(entity).Radius.ToFloat());
        ShapeWalls(centre, float.Lerp(oldRadius, newRadius, views.GetInterpolationFactor()), camera);
        visualRoot.Active = !f.Global.VictoryDeclared;
        // Must follow ShapeWalls, which sets both values, and come before TellShaders, so that the
        // shaders get the open radius after a victory.
        if (f.Global.VictoryDeclared)
            (Node.Position, Radius) = (Vector3.Zero, OpenRadius);

        TellShaders(Node.Position, Radius);
        FireParticlesUpdate(f, camera, Scalar.InverseLerp(before.StartRadius.ToFloat(), before.EndRadius.ToFloat(), Radius));
        // Listeners get the two frames' own values, not the blended ones, and not the open radius
        // after a victory.
        Moved?.Invoke(
            previous.Get<Transform3D>(entity).Position.ToVector3(), oldRadius, f.Get<Transform3D>(entity).Position.ToVector3(), newRadius);
    }

    /// <summary>
    /// The shader values are global and would outlive this component.
    /// </summary>
    protected override void OnDestroy() => TellShaders(Vector3.Zero, OpenRadius);

    static void TellShaders(Vector3 centre, float radius)
    {
        Material.GlobalFloats["_RingRadius"] = radius;
        Material.GlobalFloats["_RingPosX"] = centre.X;
        Material.GlobalFloats["_RingPosZ"] = centre.Z;
    }

    void ShapeWalls(Vector3 centre, float radius, Camera camera)
    {
        (Node.Position, Radius) = (centre, radius);
        visualRoot.LocalScale = new Vector3(radius / ModelRadius, 1, radius / ModelRadius);
        // Compared in squares: the outer wall shows once the camera is farther from the centre
        // than about 0.95 of the radius, say 95 at radius 100.
        outside.Enabled = Vector3.DistanceSquared(camera.Node.Position, centre) > radius * radius * 0.9f;

        // Runs from 1 to 4: radius 200 gives 2.5, and 400 or more gives 4.
        var pattern = 1 + 3 * Scalar.Clamp01(radius / WidestPattern);
        inside.Material.SetFloat("_UVScaleX", pattern);
        outside.Material.SetFloat("_UVScaleX", pattern);
    }

    void FireParticlesUpdate(Frame f, Camera camera, float progress)
    {
        var rate = float.Lerp(particlesPerSecondStart, particlesPerSecondEnd, progress);
        var amount = rate * Scalar.Clamp(Clock.Delta + leftOver, 0, LongestEmission);
        // At 200 a second, a frame of 0.016 s gives 3.2: three particles now, and 0.2 / 200 =
        // 0.001 s carried over.
        leftOver = amount % 1 / rate;

        var radius = Radius;
        for (var left = (int)amount; left > 0; left--)
        {
            var isPushedOut = Dice.Range(0, 10) >= 8;
            radius += isPushedOut ? Dice.Range(2f, 15f) : 0;
            var point = Node.Position + Vector2.FromAngle(Dice.Range(0f, 360f)).X0Y * radius;
            // The view test spares the linecast for points that nobody would see. A rejected point
            // still uses up its share of the amount.
            if (IsInView(camera, point) && GroundAt(f, point) is { } ground)
                fireParticles.Emit(
                    ground, Dice.Range(0.8f, 2.5f), isPushedOut ? innerFireParticleColor : fireParticleColor, Dice.Range(0.6f, 0.8f));
        }
    }

    static bool IsInView(Camera camera, Vector3 point) =>
        camera.WorldToViewport(point) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }
        && Vector3.DistanceSquared(point, camera.Node.Position) < maxParticleDistance;

    /// <summary>
    /// Searches static colliders from 10 above the point to 10 below; none if nothing is hit.
    /// </summary>
    static Vector3? GroundAt(Frame f, Vector3 point)
    {
        var reach = Vector3.Up * GroundProbe;
        return f.Physics.Linecast((point + reach).ToFixed(), (point - reach).ToFixed(), LayerMask.All, QueryKinds.Statics, out var hit)
            ? hit.Point.ToVector3()
            : null;
    }
}
