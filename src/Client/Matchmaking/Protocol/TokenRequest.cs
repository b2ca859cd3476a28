namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>Fetches a room-service token for an owner who may lose interest before it arrives.</summary>
public sealed class TokenRequest
{
    object? awaited;

    public bool IsPending => awaited is not null;

    /// <param name="onReply">Gets the token, or null when there is none. It is not called once cancelled or superseded.</param>
    /// <param name="quietly">For a request that the player did not ask for: a failure shows no error.</param>
    public void Send(Action<string?> onReply, bool quietly = false)
    {
        var request = awaited = new object();
        PlayFabHelper.Instance.GetPhotonToken(
            token =>
            {
                if (awaited != request)
                    return;

                awaited = null;
                onReply(string.IsNullOrEmpty(token) ? null : token);
            },
            reportsErrors: !quietly);
    }

    public void Cancel() => awaited = null;
}
