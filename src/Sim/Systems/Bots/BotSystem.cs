namespace Ringfall.Sim.Systems.Bots;

/// <summary>Creates a player for each bot of the match's start data.</summary>
public sealed class BotSystem : SimSystem<Frame>
{
    protected override void OnInit(Frame f)
    {
        foreach (var bot in f.RuntimeConfig.Bots)
            PlayerSystem.CreatePlayer(f, bot.BotPlayerID, isBot: true);
    }
}
