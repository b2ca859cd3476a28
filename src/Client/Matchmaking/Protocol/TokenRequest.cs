namespace Ringfall.Client.Matchmaking.Protocol;

/// <summary>Fetches a room-service token for an owner who may lose interest before it arrives.</summary>
public sealed class TokenRequest
{
    object? awaited;

    public bool IsPending => awaited is not null;

    /// <param name="onReply">Gets the token, or null when there is none. It is not called once cancelled or superseded.</param>
    public void Send(Action<string?> onReply)
    {
        var request = awaited = new object();
        PlayFabHelper.Instance.GetPhotonToken(token =>
        {
            if (awaited != request)
                return;

            awaited = null;
            onReply(string.IsNullOrEmpty(token) ? null : token);
        });
    }

    public void Cancel() => awaited = null;
}
