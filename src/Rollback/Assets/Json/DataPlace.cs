namespace Ringfall.Rollback.Assets.Json;

/// <summary>Where something stands in the data files.</summary>
public readonly record struct DataPlace(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
