namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>Finds the <see cref="Bot"/> behind an entity that a signal or a loop names.</summary>
static class BotGetter
{
    /// <summary>Fails for anything but a bot, which is a whole player with a brain.</summary>
    public static bool TryGet(Frame f, EntityHandle entity, out Bot bot)
    {
        var isBot = f.Has<PlayerAIComponent>(entity) && f.Has<BotPathFindComponent>(entity);
        bot = isBot ? new Bot(f, entity) : default;
        return isBot;
    }
}
