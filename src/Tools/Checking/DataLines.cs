namespace Ringfall.Tools.Checking;

/// <summary>Finds where a name stands in the data files, so that a problem found after loading still points at its line.</summary>
static class DataLines
{
    /// <summary>The first line of a file under <paramref name="folder"/> on which <paramref name="text"/> stands, as "folder/file:line".</summary>
    public static string Place(string folder, string text)
    {
        var root = DataFolder.PathOf(folder);
        return Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => PlaceIn(file, text)).FirstOrDefault(place => place is not null) ?? folder;
    }

    /// <summary>The first line of <paramref name="file"/> on which <paramref name="text"/> stands, as "folder/file:line".</summary>
    public static string? PlaceIn(string file, string text)
    {
        var line = Array.FindIndex(File.ReadAllLines(file), candidate => candidate.Contains(text, StringComparison.Ordinal));
        return line < 0 ? null : $"{Path.GetRelativePath(DataFolder.Root, file).Replace('\\', '/')}:{line + 1}";
    }
}
