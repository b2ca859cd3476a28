namespace Ringfall.Client.Hud;

/// <summary>A part of the HUD that animates. Its tweens pause while its node is inactive.</summary>
public abstract class HudComponent : Component
{
    protected readonly ActionHandler actionHandler = new();

    protected override void OnAttach() => Node.Add(actionHandler);

    /// <summary>Listens to the simulation for as long as this component exists.</summary>
    protected void Listen<T>(Action<T> handler) where T : class => SimulationEvents.Subscribe(this, handler);
}
