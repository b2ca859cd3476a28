namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>
/// What a bot has in mind as it changes it, for following one through a match. Twenty bots do so hundreds of times a match, so
/// the lines are written only when the log is asked for the match's details.
/// </summary>
static class BotThoughts
{
    public static void Note(Frame f, string thought) => f.Log.Detail(SimLog.Level.Error, thought);
}
