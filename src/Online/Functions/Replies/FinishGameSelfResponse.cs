namespace Ringfall.Online.Functions.Replies;

/// <summary>What a match earned the player.</summary>
public sealed class FinishGameSelfResponse : BackendResponse
{
    public int placement { get; set; }
}
