namespace Ringfall.Client.Match.Players;

/// <summary>Announces a character's view to the player registry, and withdraws it.</summary>
public sealed class PlayerViewEvents : Component
{
    bool startEvent;

    public static event Action<Node>? PlayerCreated;
    public static event Action<Node>? PlayerDestroyed;

    public override int Order => PassOrder.PlayerViews;

    protected override void OnLateUpdate()
    {
        // Slot and team are read from the verified frame, which may be some ticks short of this player's arrival.
        var verified = QuantumViewManager.Instance.GetQuantumVerifiedFrame();
        if (startEvent || !PlayerManager.Init || verified?.Has<PlayerComponent>(Require<EntityViewObject>().EntityHandle) != true)
            return;

        startEvent = true;
        PlayerCreated?.Invoke(Node);
    }

    protected override void OnDestroy() => PlayerDestroyed?.Invoke(Node);
}
