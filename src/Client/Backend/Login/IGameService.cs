namespace Ringfall.Client.Backend.Login;

/// <summary>A platform's own player accounts. Callbacks come on the main thread.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }
    string PlayerId { get; }
    string PlayerName { get; }

    void Activate(bool verbose);

    void SignIn(Action<bool> done);

    /// <summary>Asks for a token with which our server can have the service confirm who is signed in.</summary>
    void RequestServerToken(bool forceRefresh, Action<string?> done);
}
