namespace Ringfall.Online.Progression;

/// <summary>A pass's claimed tiers, kept in the display properties of its inventory item.</summary>
public sealed class ClaimedBattlePassRewards
{
    public List<int> free { get; init; } = [];
    public List<int> premium { get; init; } = [];

    public List<int> Track(bool isFree) => isFree ? free : premium;
}
