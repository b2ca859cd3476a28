using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Ringfall.Engine.Localization;

/// <summary>The game's texts by term: every file in data/terms/&lt;language&gt;/, each a flat JSON object.</summary>
public static class Terms
{
    public const string DefaultLanguage = "English";

    static readonly Dictionary<string, Dictionary<string, string>> Tables = [];

    /// <summary>Raised when the language changes, or on <see cref="Refresh"/>. Live labels listen to it.</summary>
    public static event Action? Changed;

    /// <summary>The languages by name, which is their folder's.</summary>
    public static IReadOnlyList<string> Languages => field ??= Directory.Exists(Folder)
        ? [.. new DirectoryInfo(Folder).EnumerateDirectories().Select(language => language.Name).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>A name that is not among <see cref="Languages"/> is ignored.</summary>
    public static string Language
    {
        get;
        set
        {
            if (value == field || !Languages.Contains(value))
                return;

            field = value;
            Refresh();
        }
    } = DefaultLanguage;

    static string Folder => DataFolder.PathOf("terms");

    public static void Refresh() => Changed?.Invoke();

    /// <summary>Falls back on the default language. Placeholders such as "{0}" are left as they are.</summary>
    public static bool TryTranslate(string term, [NotNullWhen(true)] out string? text) =>
        Table(Language).TryGetValue(term, out text) || Table(DefaultLanguage).TryGetValue(term, out text);

    /// <summary>An unknown term is logged as missing, and shown in brackets.</summary>
    public static string Translate(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return "";
        if (TryTranslate(term, out var text))
            return text;

        Log.Missing("term", term);
        return $"[{term}]";
    }

    /// <summary>An argument that is a term itself, and so is translated each time the text around it is.</summary>
    public static object Nested(string term) => new NestedTerm(term);

    /// <summary>Translates, then fills "{0}", "{1}" and so on. Other braces are left alone.</summary>
    public static string Format(string term, params ReadOnlySpan<object?> arguments) => Fill(Translate(term), arguments);

    public static IReadOnlyDictionary<string, string> Table(string language)
    {
        if (!Tables.TryGetValue(language, out var table))
            Tables[language] = table = Read(language);
        return table;
    }

    internal static string Fill(string text, ReadOnlySpan<object?> arguments)
    {
        for (var i = 0; i < arguments.Length; i++)
            text = text.Replace($"{{{i}}}", arguments[i]?.ToString());
        return text;
    }

    static Dictionary<string, string> Read(string language)
    {
        var table = new Dictionary<string, string>();
        if (!Languages.Contains(language))
            return table;

        foreach (var file in Directory.EnumerateFiles(Path.Combine(Folder, language), "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                foreach (var (term, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [])
                    table[term] = text;
            }
            catch (JsonException e)
            {
                Log.Fault(e, $"Reading {file}");
            }
        }

        return table;
    }

    sealed record NestedTerm(string Term)
    {
        public override string ToString() => Translate(Term);
    }
}
