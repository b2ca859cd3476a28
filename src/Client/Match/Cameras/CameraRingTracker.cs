using Ringfall.Client.Match.World;

namespace Ringfall.Client.Match.Cameras;

/// <summary>Shows an overlay while its own node, which the camera carries, is outside the ring.</summary>
public sealed class CameraRingTracker : Component
{
    public required Node overlay;
    public required RingVisualController ring;

    protected override void OnLateUpdate() => overlay.Active = Vector2.Distance(Node.Position.XZ, ring.Node.Position.XZ) >= ring.Radius;
}
