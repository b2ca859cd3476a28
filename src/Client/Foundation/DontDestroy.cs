namespace Ringfall.Client.Foundation;

/// <summary>Keeps its node alive across scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnWake() => Scene.Keep(Node);
}
