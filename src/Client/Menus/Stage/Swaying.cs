namespace Ringfall.Client.Menus.Stage;

/// <summary>Keeps a piece of scenery bobbing about its parent's origin.</summary>
public sealed class Swaying(ParachuteAnimationDef sway) : Component
{
    protected override void OnLateUpdate() => sway.Sway(Node);
}
