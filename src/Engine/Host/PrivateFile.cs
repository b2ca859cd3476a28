using System.Text;

namespace Ringfall.Engine.Host;

/// <summary>Writes files that only their owner can read, so that a kill at any moment leaves the old text or the new.</summary>
public static class PrivateFile
{
    public static void Replace(string path, string text)
    {
        var draft = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(draft, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
