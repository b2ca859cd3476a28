namespace Ringfall.Tools.Checking;

/// <summary>
/// Finds where a name stands in the data files, so that a problem found after loading still points at its line. A place names the file
/// that is edited: in the repository's data/ when the folder checked is the copy that a build put beside the program.
/// </summary>
static class DataLines
{
    /// <summary>The first line of a file under <paramref name="folder"/> on which <paramref name="text"/> stands, as "data/folder/file:line".
    /// </summary>
    public static string Place(string folder, string text) => Find(folder, text) ?? Shown(DataFolder.PathOf(folder));

    public static string? Find(string folder, string text) =>
        Directory.GetFiles(DataFolder.PathOf(folder), "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => PlaceIn(file, text)).FirstOrDefault(place => place is not null);

    /// <summary>The first line of <paramref name="file"/> on which <paramref name="text"/> stands, as "data/folder/file:line".</summary>
    public static string? PlaceIn(string file, string text)
    {
        var lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        var line = Array.FindIndex(lines, candidate => candidate.Contains(text, StringComparison.Ordinal));
        return line < 0 ? null : $"{Shown(file)}:{line + 1}";
    }

    /// <summary>A path in the data folder as a problem names it.</summary>
    public static string Shown(string path) => Path.Combine(ShownRoot, Path.GetRelativePath(DataFolder.Root, path)).Replace('\\', '/');

    /// <summary>Names the data folder in the messages of others, such as those of loading, as the places above do.</summary>
    public static string InPlaces(string problem) =>
        problem.Replace(DataFolder.Root + Path.DirectorySeparatorChar, ShownRoot + "/", StringComparison.Ordinal);

    /// <summary>Relative to the working folder when it lies in it, as it does for a command run in the repository.</summary>
    static string ShownRoot
    {
        get
        {
            var root = SourceOf(Path.GetFullPath(DataFolder.Root));
            var relative = Path.GetRelativePath(Environment.CurrentDirectory, root);
            var isOutside = relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative);
            return (isOutside ? root : relative).Replace('\\', '/');
        }
    }

    /// <summary>The repository's data/ when <paramref name="root"/> is a build's copy of it under the repository's artifacts/.</summary>
    static string SourceOf(string root)
    {
        for (var folder = Directory.GetParent(root); folder is not null; folder = folder.Parent)
        {
            var (artifacts, source) = (Path.Combine(folder.FullName, "artifacts"), Path.Combine(folder.FullName, "data"));
            if (root.StartsWith(artifacts + Path.DirectorySeparatorChar, StringComparison.Ordinal) && Directory.Exists(source))
                return source;
        }

        return root;
    }
}
