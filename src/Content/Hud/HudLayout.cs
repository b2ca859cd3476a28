using static Ringfall.Content.Kit.Metrics;

namespace Ringfall.Content.Hud;

/// <summary>
/// Where the left column of the HUD stands, top down: the counters, the kill feed, the team-mate's card and the level-up choice.
/// Each starts below the last one's fullest extent, so that nothing in the column covers another, and the choice ends above the
/// move stick.
/// </summary>
static class HudLayout
{
    public const float CounterHeight = 64;

    public const float FeedTop = Margin + CounterHeight + 14;
    public const float FeedRowHeight = 42;
    public const float FeedRowGap = 8;

    /// <summary>More deaths at once push the oldest out early.</summary>
    public const int FeedRows = 4;

    public const float TeamCardTop = FeedTop + FeedRows * FeedRowHeight + (FeedRows - 1) * FeedRowGap + SmallGap;
    public const float TeamCardHeight = 84 + 2 * TinyGap;

    public const float LevelUpTop = TeamCardTop + TeamCardHeight + SmallGap;

    /// <summary>Right of the perks that the player brought, which stand at the left edge.</summary>
    public const float LevelUpLeft = Margin + EquippedPerkTemplates.IconSize + SmallGap;
}
