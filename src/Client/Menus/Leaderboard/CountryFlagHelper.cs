namespace Ringfall.Client.Menus.Leaderboard;

/// <summary>The flags of the countries that have one drawn.</summary>
public sealed class CountryFlagHelper : MonoSingleton<CountryFlagHelper>
{
    public const string Default = "default";

    /// <summary>By country code in capitals, with <see cref="Default"/> for all the others.</summary>
    public required IReadOnlyDictionary<string, Sprite> flags;

    public Sprite GetFlag(string countryCode) => flags.GetValueOrDefault(countryCode.ToUpperInvariant()) ?? flags[Default];

    protected override bool DontDestroy() => false;
}
