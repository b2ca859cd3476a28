namespace Ringfall.Client.Backend.Login;

/// <summary>The desktop's game service: there is none, so no one is ever signed in.</summary>
public sealed class NoGameService : IGameService
{
    public bool IsSignedIn => false;
    public string PlayerId => "";
    public string PlayerName => "";

    public void Activate(bool verbose)
    {
    }

    public void SignIn(Action<bool> done) => done(false);

    public void RequestServerToken(bool forceRefresh, Action<string?> done) => done(null);
}
