using System.CommandLine.Parsing;

namespace Ringfall.Tools;

/// <summary>Parses the options that benchmarks share.</summary>
static class BenchOptions
{
    /// <summary>One positive count or several, separated by commas: 25,50,100.</summary>
    public static int[] Counts(ArgumentResult given, string what)
    {
        var text = string.Join(",", given.Tokens.Select(token => token.Value));
        var counts = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var parsed = counts.Select(count => int.TryParse(count, out var value) && value > 0 ? value : 0).ToArray();
        if (parsed is [] || parsed.Contains(0))
            given.AddError($"'{text}' is not a count of {what}, nor several separated by commas, such as 25,50,100.");

        return parsed;
    }
}
