namespace Ringfall.Client.UI.Behaviours;

/// <summary>Lets the pattern of the graphic beside it drift.</summary>
public sealed class ScrollBG : Component
{
    public required Material material;

    /// <summary>In tiles a second.</summary>
    public Vector2 scrollSpeed;

    Material? materialInstance;

    protected override void OnWake() => Require<Graphic>().Material = materialInstance = material.Copy();

    protected override void OnLateUpdate()
    {
        materialInstance?.SetFloat("_UVScrollX", Clock.Time * scrollSpeed.X % 1);
        materialInstance?.SetFloat("_UVScrollY", Clock.Time * scrollSpeed.Y % 1);
    }
}
