namespace Ringfall.Support;

/// <summary>A folder that lasts as long as a test: a profile, or a server's data.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("ringfall-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
