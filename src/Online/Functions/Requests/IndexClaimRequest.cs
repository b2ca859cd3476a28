namespace Ringfall.Online.Functions.Requests;

/// <summary>Claims one tier of the trophy road, or all of <see cref="Indices"/> when that is given.</summary>
public class IndexClaimRequest : AppVersionRequest
{
    public required int Index { get; init; }
    public int[]? Indices { get; init; }
}
