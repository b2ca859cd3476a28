namespace Ringfall.Sim.Assets.World;

/// <summary>How the bots of the harder pools come looking for a human who has begun to win.</summary>
public sealed class HardBotRules
{
    /// <summary>A bot whose difficulty against a human is at least this goes looking for him. None does at 0.</summary>
    public Fixed HuntingDifficulty;

    /// <summary>How near him such a bot has to wander for it to make for him instead of wherever it was going.</summary>
    public Fixed HuntingReach;
}
