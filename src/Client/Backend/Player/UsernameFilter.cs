namespace Ringfall.Client.Backend.Player;

/// <summary>The client's own check of a new name, which spares the server a request that it would refuse.</summary>
public static class UsernameFilter
{
    /// <returns>The name as the rules leave it, or null when they refuse it.</returns>
    public static string? FilterUsername(this UsernameConfig config, string? username)
    {
        if (string.IsNullOrEmpty(username))
            return null;

        if (config.filterInClient)
            return config.ApplyRules(username);

        Log.Error("Username filtering disabled in client (don't try, still filtered on server...)");
        return username;
    }
}
