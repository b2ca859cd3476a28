using System.Text.Json;

namespace Ringfall.Tools;

/// <summary>Keeps a command's result apart from its chatter, so that scripts can read the last line of standard output.</summary>
public static class Report
{
    /// <summary>Prints the result as one line of JSON.</summary>
    public static void Result(object result) => Console.Out.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));

    public static void Progress(string message) => Console.Error.WriteLine(message);

    /// <summary>Says what went wrong, and returns the exit code to go with it.</summary>
    public static int Failure(string message)
    {
        Progress(message);
        return 1;
    }

    /// <summary>The sample below which <paramref name="fraction"/> of all samples lie; 0 when there are none.</summary>
    public static double Percentile(this IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToArray();
        return sorted.Length == 0 ? 0 : Math.Round(sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * fraction))], 4);
    }
}
