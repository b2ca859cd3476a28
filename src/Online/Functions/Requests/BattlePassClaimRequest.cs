namespace Ringfall.Online.Functions.Requests;

/// <summary>Claims one tier of the pass on one of its two tracks.</summary>
public sealed class BattlePassClaimRequest : IndexClaimRequest
{
    public required bool IsFree { get; init; }
}
