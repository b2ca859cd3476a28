namespace Ringfall.Engine.Host;

/// <summary>What the game asks of the desktop around it.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    bool CursorVisible { get; set; }

    /// <summary>A readable picture whose middle points; none for the usual arrow.</summary>
    Texture? Cursor { get; set; }

    /// <summary>Hands a web address to the browser. <see cref="Application.OpenLink"/> has vetted it.</summary>
    void OpenInBrowser(Uri link);
}
