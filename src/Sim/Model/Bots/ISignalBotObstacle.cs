namespace Ringfall.Sim.Model.Bots;

/// <summary>A bot has walked into something that can be broken.</summary>
[Signal]
public interface ISignalBotObstacle
{
    void BotObstacle(Frame f, EntityHandle entity, FixedVector3 position);
}
