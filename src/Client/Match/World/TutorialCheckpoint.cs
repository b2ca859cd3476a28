/*
 * Checks the tutorial player's distance at each view update while enabled. Arrival raises the
 * event and switches the node off, which disables the component and ends the subscription.
 */
namespace Ringfall.Client.Match.World;

/// <summary>A place that the tutorial sends the player to. It reports the arrival once, and goes.</summary>
public sealed class TutorialCheckpoint : Component
{
    public required float triggerDistance;

    public event Action? CheckpointReached;

    protected override void OnEnable() => SimulationEvents.Subscribe<UpdateView>(this, update => Check(update.Game.Verified));

    protected override void OnDisable() => SimulationEvents.Unsubscribe(this);

    void Check(Frame? f)
    {
        // The verified frame only names the player; the distance is measured to the player's view,
        // and must be strictly below the trigger distance.
        if (f is not null && f.TryGetSingleton(out TutorialStateComponent tutorial)
            && QuantumViewManager.Instance.GetView(tutorial.TutorialPlayer) is { } player
            && Vector3.Distance(player.Node.Position, Node.Position) < triggerDistance)
        {
            CheckpointReached?.Invoke();
            Node.Active = false;
        }
    }
}
