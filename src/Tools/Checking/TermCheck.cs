/*
 * Compares the term tables of the languages with one another and with the terms that CodeTerms
 * finds in compiled code, one line to a problem. Repeats reads the JSON files themselves, because
 * a table keyed by term cannot show that a term came twice; the other checks use the loaded
 * tables.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ringfall.Tools.Checking;

/// <summary>Every language must have every term, once, with the same placeholders; and some language each term that code names.</summary>
static partial class TermCheck
{
    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Placeholder { get; }

    public static IEnumerable<string> Problems(IEnumerable<Type> code) =>
        Terms.Languages.SelectMany(language => Repeats(language).Concat(Differences(language))).Concat(Unknown(code));

    /// <summary>
    /// A term in any one language passes here; gaps between languages are left to Differences.
    /// Grouping gives one line to a term, however many methods name it.
    /// </summary>
    static IEnumerable<string> Unknown(IEnumerable<Type> code) =>
        from found in CodeTerms.In(code)
        where !Terms.Languages.Any(language => Terms.Table(language).ContainsKey(found.Term))
        group found.Method by found.Term into named
        select $"{named.First()}: the term {named.Key} is in no language, so the screen shows [{named.Key}]";

    static IEnumerable<string> Repeats(string language) =>
        from file in Directory.GetFiles(DataFolder.PathOf("terms", language), "*.json")
        from term in TermsIn(file)
        group Path.GetFileName(file) by term into files
        where files.Count() > 1
        select $"terms/{language}: {files.Key} stands in {string.Join(" and ", files)}";

    static IEnumerable<string> Differences(string language)
    {
        // The default language is the model for the rest; compared with itself it yields nothing.
        var (model, table) = (Terms.Table(Terms.DefaultLanguage), Terms.Table(language));
        foreach (var term in model.Keys.Union(table.Keys))
        {
            if (!table.TryGetValue(term, out var text))
                yield return $"terms/{language}: {term} is missing";
            else if (!model.TryGetValue(term, out var original))
                yield return $"terms/{Terms.DefaultLanguage}: {term} is missing";
            else if (!Placeholders(text).SetEquals(Placeholders(original)))
                yield return $"terms/{language}: {term} has other placeholders than in {Terms.DefaultLanguage}";
        }
    }

    /// <summary>
    /// As sets, order and repetition do not count: "{0} of {1}" agrees with "{1}: {0}, {0}".
    /// </summary>
    static HashSet<string> Placeholders(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];

    /// <summary>
    /// A list rather than a set, so that a name standing twice in one file is counted twice by
    /// Repeats.
    /// </summary>
    static List<string> TermsIn(string file)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            // The names are copied out before the document is disposed.
            return [.. json.RootElement.EnumerateObject().Select(member => member.Name)];
        }
        catch (JsonException)
        {
            return []; // Reading the table reports it, with its line.
        }
    }
}
