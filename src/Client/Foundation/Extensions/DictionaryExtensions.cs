namespace Ringfall.Client.Foundation.Extensions;

/// <summary>Reads maps of texts, such as the title data.</summary>
public static class DictionaryExtensions
{
    public static string? GetValue(this IReadOnlyDictionary<string, string> map, string key, string? defaultValue = null) =>
        map.GetValueOrDefault(key) ?? defaultValue;
}
