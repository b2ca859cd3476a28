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
        var words = username.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Intersect(blacklist ?? [], StringComparer.OrdinalIgnoreCase).Any())
            return null;

        foreach (var (text, replacement) in replace ?? [])
        {
            if (text.Length > 0)
                username = username.Replace(text, replacement, StringComparison.OrdinalIgnoreCase);
        }

        return username.Length >= minLength && username.Length <= maxLength ? username : null;
    }
}
