namespace Ringfall.Sim.Systems.Bots;

/// <summary>Creates a player for each bot of the match's start data.</summary>
public sealed class BotSystem : SimSystem<Frame>
{
    protected override void OnInit(Frame f) => SpawnBots(f);

    static void SpawnBots(Frame f)
    {
        foreach (var bot in f.RuntimeConfig.Bots)
            CreateBot(f, bot);
    }

    static void CreateBot(Frame f, RuntimePlayer bot) => PlayerSystem.CreatePlayer(f, bot.BotPlayerID, isBot: true);
}
