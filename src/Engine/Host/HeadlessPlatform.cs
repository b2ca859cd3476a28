namespace Ringfall.Engine.Host;

/// <summary>A desktop that exists only in memory, and remembers what was asked of it.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Clipboard { get; set; } = "";

    public bool CursorVisible { get; set; } = true;

    public Texture? Cursor { get; set; }

    public List<Uri> OpenedLinks { get; } = [];

    public void OpenInBrowser(Uri link) => OpenedLinks.Add(link);
}
