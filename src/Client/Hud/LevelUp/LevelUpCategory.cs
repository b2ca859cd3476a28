namespace Ringfall.Client.Hud.LevelUp;

/// <summary>What an upgrade is good for.</summary>
public enum LevelUpCategory
{
    NONE,
    ITEM,
    ATTACK,
    DEFENCE,
}
