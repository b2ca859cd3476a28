namespace Ringfall.Client.Matchmaking.Running;

/// <summary>Leads from an event to its match.</summary>
public static class SimEventExtensions
{
    extension(SimEvent raised)
    {
        public Game Game => raised.Origin as Game ?? throw new InvalidOperationException("The event did not come from a running game.");
    }
}
