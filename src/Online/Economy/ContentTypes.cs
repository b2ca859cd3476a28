namespace Ringfall.Online.Economy;

/// <summary>The game's kinds of catalog item.</summary>
public static class ContentTypes
{
    public const string Currency = "CURRENCY";
    public const string Skin = "SKIN";
    public const string Glider = "GLIDER";
    public const string Emote = "EMOTE";
    public const string Perk = "PERK_ITEM";
    public const string Unlock = "UNLOCK";
    public const string Quest = "QUEST";
    public const string BattlePass = "BATTLE_PASS";

    /// <summary>Never held itself: buying one grants what it contains.</summary>
    public const string Bundle = "BUNDLE";
}
