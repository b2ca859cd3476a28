namespace Ringfall.Client.Matchmaking.Running;

/// <summary>Asks for the local player's input, once for each new tick. Unanswered, the tick gets the default input.</summary>
public sealed class PollInput(Game game)
{
    public Game Game => game;

    public int Tick { get; internal set; }

    internal Input Answer { get; private set; }

    public void SetInput(Input input) => Answer = input;
}
