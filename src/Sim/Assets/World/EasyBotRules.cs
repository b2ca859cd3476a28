namespace Ringfall.Sim.Assets.World;

/// <summary>How the bots of a newcomer's first matches go easy on the humans in them.</summary>
public sealed class EasyBotRules
{
    /// <summary>A bot whose difficulty against a human is below this goes easy on him.</summary>
    public Fixed SparingDifficulty;

    /// <summary>For this long into a match an easy bot does not start a fight with a human who has no gun yet.</summary>
    public Fixed UnarmedGraceSeconds;

    /// <summary>
    /// What share of their damage the shots of an easy bot at difficulty 0 fall short by against a human it goes easy on. The cut
    /// shrinks to nothing as the bot's difficulty against him nears <see cref="SparingDifficulty"/>.
    /// </summary>
    public Fixed DamageCut;
}
