namespace Ringfall.Rollback.Assets.Json;

/// <summary>The data files cannot be used. Each error names its file and line.</summary>
public sealed class DataException(IReadOnlyList<string> errors) : Exception(string.Join('\n', errors))
{
    public DataException(DataPlace place, string problem) : this([$"{place}: {problem}"])
    {
    }

    public IReadOnlyList<string> Errors { get; } = errors;
}
