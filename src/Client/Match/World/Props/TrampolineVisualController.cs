namespace Ringfall.Client.Match.World.Props;

/// <summary>A trampoline of the map, known by its static collider.</summary>
public sealed class TrampolineVisualController : Component
{
    public required int StaticID;
    public required Node moveRoot;

    public void Bounce(ActionHandler tweens) => tweens
        .MoveTo(moveRoot, Vector3.Zero, Vector3.Up, 0.15f, LOCAL_POSITION, QUINTIC_OUT)
        .MoveTo(moveRoot, Vector3.Up, Vector3.Zero, 0.2f, LOCAL_POSITION, SINE_IN_OUT);
}
