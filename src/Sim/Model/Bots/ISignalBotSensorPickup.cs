namespace Ringfall.Sim.Model.Bots;

/// <summary>A bot has noticed a pickup.</summary>
[Signal]
public interface ISignalBotSensorPickup
{
    void BotSensorPickup(Frame f, EntityHandle bot, EntityHandle pickup, PickupType type, int priority);
}
