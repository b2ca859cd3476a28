namespace Ringfall.Client.Match.World.Props;

/// <summary>Says whether a prop fades when it stands between the camera and the player.</summary>
public sealed class PropCameraHelper : Component
{
    public bool useZoom;
}
