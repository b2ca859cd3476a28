namespace Ringfall.Client.Match.World.Props;

/// <summary>Scrolls the texture of the renderer on its node.</summary>
public sealed class UVScroll : Component
{
    /// <summary>In textures a second.</summary>
    public Vector2 scrollSpeed;

    Material? materialInstance;

    protected override void OnWake() => Require<Renderer>().Material = materialInstance = Require<Renderer>().Material.Copy();

    protected override void OnLateUpdate() => materialInstance?.TextureOffset = scrollSpeed * Clock.Time;
}
