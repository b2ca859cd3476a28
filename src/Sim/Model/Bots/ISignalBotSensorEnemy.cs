namespace Ringfall.Sim.Model.Bots;

/// <summary>A bot has noticed an enemy.</summary>
[Signal]
public interface ISignalBotSensorEnemy
{
    void BotSensorEnemy(Frame f, EntityHandle bot, EntityHandle enemy);
}
