namespace Ringfall.Online.Progression;

/// <summary>The trophy road's claimed tiers, kept in read-only user data.</summary>
public sealed class ClaimedXpRoadRewards
{
    public const string Key = "career_progress";

    public List<int> claimed { get; init; } = [];
}
