namespace Ringfall.Sim.Model.Start;

/// <summary>The kinds of match.</summary>
public enum GameMode
{
    TUTORIAL = 0,
    ROYALE_SOLO = 1,
    ROYALE_DUO = 2,
}
