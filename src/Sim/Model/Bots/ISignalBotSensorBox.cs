namespace Ringfall.Sim.Model.Bots;

/// <summary>A bot has noticed a loot box.</summary>
[Signal]
public interface ISignalBotSensorBox
{
    void BotSensorBox(Frame f, EntityHandle bot, EntityHandle box);
}
