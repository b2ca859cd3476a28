/*
 * Holds values that can be set only while the object is built; strings and lists left out come out
 * empty rather than null, so a loop over them simply does nothing.
 */
namespace Ringfall.Online.TitleData.Matches;

/// <summary>How players are grouped into matches.</summary>
public sealed class MatchmakingConfig
{
    public int StartingMMR { get; init; }
    public string MatchSalt { get; init; } = "";
    public string RoomSalt { get; init; } = "";
    public string DefaultRegion { get; init; } = "";

    /// <summary>Ascending by <see cref="MatchmakingPoolDefinition.MinMMR"/>.</summary>
    public List<MatchmakingPoolDefinition> Pools { get; init; } = [];

    public List<RegionDefinition> AvailableRegions { get; init; } = [];
}
