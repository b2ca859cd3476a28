using Ringfall.Online.Accounts;

namespace Ringfall.Online.TitleData;

/// <summary>The rules for display names.</summary>
public sealed class UsernameConfig
{
    /// <summary>The server applies the rules either way.</summary>
    public bool filterInClient { get; init; } = true;

    public int minLength { get; init; }
    public int maxLength { get; init; }
    public OrderedDictionary<string, string>? replace { get; init; }
    public List<string>? blacklist { get; init; }

    /// <summary>The name after its replacements, or null when it is refused.</summary>
    public string? ApplyRules(string username)
    {
        if (HasForbiddenWord(username))
            return null;

        foreach (var (text, replacement) in replace ?? [])
        {
            if (text.Length > 0)
                username = username.Replace(text, replacement, StringComparison.OrdinalIgnoreCase);
        }

        return username.Length >= minLength && username.Length <= maxLength ? username : null;
    }

    /// <summary>
    /// Whether a forbidden word stands as a word of its own in the name. Words are compared by how they look, so that letters drawn
    /// alike hide none, and whatever is neither a letter nor a digit parts them, not only a space.
    /// </summary>
    public bool HasForbiddenWord(string username)
    {
        if (blacklist is not { Count: > 0 })
            return false;

        var forbidden = blacklist.Select(NameLooks.Of).ToHashSet();
        return NameLooks.Words(username).Any(forbidden.Contains);
    }
}
